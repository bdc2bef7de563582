/*
 * Opens the level list in a simulated menu world and checks its pages, locks, stars, total score
 * and pack chooser. OpenList writes preferences, starts the world and presses Play, so a test
 * begins with the list open on the stored pack. Pointer, keys and page turns are then played in,
 * the world is settled, and the pages, the focus or the loaded level are read back. Packs count
 * from 0 and levels from 1, with 15 levels to a pack.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// The cases take a campaign of 600 levels in 40 packs: pack p holds levels p * 15 + 1 to p * 15 +
/// 15, so pack 39 ends at 600.
/// </summary>
public sealed class LevelListTests
{
    private static MenuWorld OpenList(Action<IPreferenceStore>? stored = null)
    {
        // The preferences go in as the world is built, because the list takes its pack, locks and
        // stars from them. Settling before the click lets the main menu finish opening.
        var world = new MenuWorld(stored);
        world.Settle();
        world.Click(MenuWorld.Button(world.Ui.Main!, "PlayButton"));
        world.Settle();
        Assert.True(world.Ui.LevelList!.Active);
        return world;
    }

    /// <summary>The level numbers each page shows, the centred page first.</summary>
    private static List<int[]> Shown(MenuWorld world)
    {
        var list = world.Ui.LevelList!;
        // The list keeps its pages in no promised order, so the centred one is sorted to the front
        // and the tests can rely on index 0.
        return list.LevelPacks.OrderBy(p => p.PanelNum == list.CentredPack ? 0 : 1)
            .Select(p => p.Buttons.Select(b => b.Num).ToArray()).ToList();
    }

    /// <summary>
    /// The second page is the next pack, except on the last: pack 39 has no 40 after it and shows
    /// 38. Stored values outside 0 to 39 fall back to pack 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 3, 4)]
    [InlineData(38, 38, 39)]
    [InlineData(39, 39, 38)]
    [InlineData(40, 0, 1)]
    [InlineData(-1, 0, 1)]
    [InlineData(1000, 0, 1)]
    public void The_list_opens_on_the_stored_pack_and_never_shows_a_pack_that_does_not_exist(int storedPack, int centred, int other)
    {
        var world = OpenList(p => p.SetInt(PrefKeys.CURR_LEVEL_PACK, storedPack));

        var list = world.Ui.LevelList!;
        Assert.Equal(centred, list.CentredPack);
        Assert.Equal(centred, list.Wrapper!.CurrentPage);
        var shown = Shown(world);
        // For pack 3 this is 46 to 60 on the centred page and 61 to 75 on the other.
        Assert.Equal(Enumerable.Range(centred * 15 + 1, 15), shown[0]);
        Assert.Equal(Enumerable.Range(other * 15 + 1, 15), shown[1]);
        Assert.Equal(centred, CameraController.i!.Background!.ColorIndex);
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    /// <summary>
    /// 16 opens just the first level of pack 1, 1 just the first of pack 0, and 600 the whole last
    /// pack.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(16, 1, 16)]
    [InlineData(600, 39, 600)]
    public void Levels_up_to_the_highest_open_one_are_unlocked_and_the_rest_show_a_lock(int maxLevel, int pack, int lastOpen)
    {
        var world = OpenList(p =>
        {
            p.SetInt(PrefKeys.MAX_LEVEL, maxLevel);
            p.SetInt(PrefKeys.CURR_LEVEL_PACK, pack);
        });

        var page = world.Ui.LevelList!.LevelPacks.Single(p => p.PanelNum == pack);
        foreach (var b in page.Buttons)
        {
            bool open = b.Num <= lastOpen;
            Assert.Equal(open, b.Unlocked);
            Assert.Equal(open, b.GetComponent<UIButton>()!.Interactable);
            // Lock and number exclude each other: a closed level shows the lock in place of its
            // number and cannot be pressed.
            Assert.Equal(!open, MenuWorld.Find(b.Transform, LevelButton.LOCK_NAME)!.ActiveSelf);
            Assert.Equal(open, MenuWorld.Find(b.Transform, LevelButton.NUM_NAME)!.ActiveSelf);
            if (open)
                Assert.Equal(b.Num.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuWorld.Find(b.Transform, LevelButton.NUM_NAME)!.GetComponent<UILabel>()!.Text);
        }
    }

    [Fact]
    public void A_level_shows_the_stars_earned_there()
    {
        var world = OpenList(p =>
        {
            p.SetInt(PrefKeys.MAX_LEVEL, 5);
            p.SetInt(PrefKeys.LevelStars(2), 2);
            p.SetInt(PrefKeys.LevelStars(3), 3);
            // More stars than a level can have are stored on purpose; the button must show three
            // and not ask for a picture that does not exist.
            p.SetInt(PrefKeys.LevelStars(4), 9);
        });

        var page = world.Ui.LevelList!.LevelPacks.Single(p => p.PanelNum == 0);
        // Buttons count from 0, so level n is found at n - 1.
        string stars(int n) => MenuWorld.Find(page.Buttons[n - 1].Transform, LevelButton.STARS_NAME)!.GetComponent<UISprite>()!.Sprite!;
        Assert.Equal(["stars0", "stars2", "stars3", "stars3", "stars0"], Enumerable.Range(1, 5).Select(stars));
    }

    [Fact]
    public void The_total_counts_up_over_frames_and_ends_on_the_greatest_total_known()
    {
        var world = new MenuWorld(p =>
        {
            p.SetInt(PrefKeys.MAX_LEVEL, 3);
            p.SetInt(PrefKeys.LevelBest(1), 100);
            p.SetInt(PrefKeys.LevelBest(2), 250);
            // Level 3 is the highest open one and its 999 is left out of the sum: 100 + 250 is
            // 350. The stored total of 400 is greater, so the label ends there.
            p.SetInt(PrefKeys.LevelBest(3), 999);
            p.SetInt(PrefKeys.LAST_TOTAL_SCORE, 400);
        });
        world.Settle();
        var label = world.Ui.LevelList!.TotalScoreText!.GetComponent<UILabel>()!;
        var seen = new List<string>();

        // The list is shown directly and not through OpenList, whose settling would run past the
        // frames in which the total counts up.
        world.Ui.LevelList.Show();
        for (int i = 0; i < 10; i++)
        {
            // Read before the frame is run, so the text that Show itself leaves is seen too.
            seen.Add(label.Text);
            world.Host.Frame();
        }

        Assert.Contains("Total score: 100", seen);
        Assert.Contains("Total score: 350", seen);
        Assert.True(seen.IndexOf("Total score: 100") < seen.IndexOf("Total score: 350"));
        Assert.Equal("Total score: 400", label.Text);
        Assert.Equal(400, GameData.LastTotalScore);
    }

    [Fact]
    public void Pressing_an_open_level_loads_it_and_a_locked_one_or_a_drag_does_nothing()
    {
        var world = OpenList(p => p.SetInt(PrefKeys.MAX_LEVEL, 3));
        var page = world.Ui.LevelList!.LevelPacks.Single(p => p.PanelNum == 0);

        // Index 4 is level 5, which is locked while 3 is the highest open level.
        world.Click(page.Buttons[4].GetComponent<UIButton>()!);
        world.Settle();
        Assert.True(world.Ui.LevelList.Active);

        // A drag that starts on a level and ends on it again moves the row and presses nothing.
        Assert.True(page.Buttons[1].GetComponent<UIButton>()!.TryGetScreenRect(out var at, out _));
        world.Host.SetPointer(at, pressed: true);
        world.Host.Frame();
        // The pointer goes 60 to the side and comes back before release. Start and end are the
        // same spot, so the press has to be refused for the movement in between.
        world.Host.SetPointer(at + new Vector2(60f, 0f), pressed: true);
        world.Host.Frame();
        world.Host.SetPointer(at, pressed: true);
        world.Host.Frame();
        world.Host.SetPointer(at, pressed: false);
        world.Host.Frame();
        world.Settle();
        Assert.True(world.Ui.LevelList.Active);
        // No profile on the board means that neither the locked level nor the drag has loaded
        // anything.
        Assert.Null(world.Game.Board.CurrLevelProfile);

        world.Click(page.Buttons[2].GetComponent<UIButton>()!);
        world.Settle();
        Assert.Equal(3, world.Game.Board.CurrLevelProfile!.Num);
        Assert.False(world.Ui.LevelList.Active);
        Assert.True(world.Ui.Gameplay!.Active);
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Fact]
    public void After_a_drag_has_turned_the_page_the_keys_still_start_the_focused_level()
    {
        var world = OpenList(p => p.SetInt(PrefKeys.MAX_LEVEL, 600));
        var list = world.Ui.LevelList!;
        var page = list.LevelPacks.Single(p => p.PanelNum == list.CentredPack);
        Assert.True(page.Buttons[4].GetComponent<UIButton>()!.TryGetScreenRect(out var at, out _));
        world.Host.SetPointer(at, pressed: true);
        world.Host.Frame();
        // Five steps of 70 carry the pointer 350 to the left, and it is released where it stopped.
        // That is enough to turn to the next page.
        for (int step = 1; step <= 5; step++)
        {
            world.Host.SetPointer(at - new Vector2(70f * step, 0f), pressed: true);
            world.Host.Frame();
        }
        world.Host.SetPointer(at - new Vector2(350f, 0f), pressed: false);
        world.Host.Frame();
        world.Settle();
        Assert.Equal(1, list.Wrapper!.CurrentPage);

        world.Press(MenuWorld.Confirm);
        world.Settle();
        Assert.True(world.Ui.Gameplay!.Active);
        // The focus must have moved along with the page, so confirming starts a level of pack 1.
        // Which of its levels is left open here.
        Assert.InRange(world.Game.Board.CurrLevelProfile!.Num, 16, 30);
    }

    [Fact]
    public void The_keys_turn_the_pages_held_at_the_ends_and_confirm_starts_the_focused_level()
    {
        var world = OpenList(p => p.SetInt(PrefKeys.MAX_LEVEL, 600));
        var list = world.Ui.LevelList!;

        // The first page has none before it, so the turn is held and does not go round to the
        // last.
        world.Press(MenuWorld.Page(-1));
        Assert.Equal(0, list.Wrapper!.CurrentPage);
        world.Press(MenuWorld.Page(1));
        world.Press(MenuWorld.Page(1));
        // Both turns count although the list was not left to settle between them; the page number
        // is ahead of the movement.
        Assert.Equal(2, list.Wrapper.CurrentPage);
        world.Settle();
        Assert.Equal(Enumerable.Range(31, 15), Shown(world)[0]);

        // The keys start on the page's last open level; a page turn keeps the place.
        int focused() => world.Scene.Render.Focus.Focused!.GetComponent<LevelButton>()!.Num;
        Assert.Equal(45, focused());

        // The first arrow only shows the focus; then left along the bottom row, and once more past its start: the page before, at its right end.
        world.Press(MenuWorld.Move(-1, 0));
        Assert.Equal(45, focused());
        world.Press(MenuWorld.Move(-1, 0));
        world.Press(MenuWorld.Move(-1, 0));
        // The bottom row is 43, 44, 45, so two moves left from 45 reach its start.
        Assert.Equal(43, focused());
        world.Press(MenuWorld.Move(-1, 0));
        Assert.Equal(1, list.Wrapper.CurrentPage);
        world.Settle();
        Assert.Equal(30, focused());
        world.Press(MenuWorld.Move(1, 0));
        Assert.Equal(2, list.Wrapper.CurrentPage);
        world.Settle();
        // Moving right past the end of page 1 comes back to the left end of the same row on page
        // 2.
        Assert.Equal(43, focused());
        world.Press(MenuWorld.Move(0, 1));
        // A row holds three levels, so one row up from 43 is 40.
        Assert.Equal(40, focused());

        world.Press(MenuWorld.Confirm);
        world.Settle();
        Assert.True(world.Ui.Gameplay!.Active);
        Assert.Equal(40, world.Game.Board.CurrLevelProfile!.Num);
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Fact]
    public void The_pack_chooser_turns_the_list_to_a_pack_by_the_keys_and_holds_the_list_still_while_open()
    {
        var world = OpenList(p => p.SetInt(PrefKeys.MAX_LEVEL, 600));
        var list = world.Ui.LevelList!;
        var chooser = list.Chooser!;
        Assert.Equal(LevelListTexts.PackTitleOf(0, SystemLanguage.English), list.PackTitle!.Text);

        world.Click(MenuWorld.Button(list, "PackButton"));
        world.Settle();
        Assert.True(chooser.Active);
        // Under the chooser the keys' page turns and the wheel leave the list alone, and the back key closes only the chooser.
        world.Press(MenuWorld.Page(1));
        Assert.Equal(0, list.Wrapper!.CurrentPage);
        world.Host.PressBack();
        world.Host.Frame();
        world.Settle();
        Assert.False(chooser.Active);
        Assert.True(list.Active);
        Assert.Equal("PackButton", world.Scene.Render.Focus.Focused!.SceneObject.Name);

        // The chooser opens on the pack in view; pack 20 is four to the right and three rows down.
        world.Press(MenuWorld.Confirm);
        world.Settle();
        Assert.True(chooser.Active);
        // Tiles are named from 1 while packs count from 0, so Pack1 is pack 0 and Pack20 is pack
        // 19.
        Assert.Equal("Pack1", world.Scene.Render.Focus.Focused!.SceneObject.Name);
        for (int i = 0; i < 4; i++)
            world.Press(MenuWorld.Move(1, 0));
        for (int i = 0; i < 3; i++)
            world.Press(MenuWorld.Move(0, -1));
        // A row holds five tiles: four to the right of Pack1 is Pack5, and three rows down adds
        // 15.
        Assert.Equal("Pack20", world.Scene.Render.Focus.Focused!.SceneObject.Name);
        Assert.Equal(LevelListTexts.PackTitleOf(19, SystemLanguage.English), chooser.NameLine!.Text);
        world.Press(MenuWorld.Confirm);
        world.Settle();

        Assert.False(chooser.Active);
        Assert.Equal(19, list.CentredPack);
        // Pack 19 starts at 19 * 15 + 1, which is 286, and ends at 300. The title and the
        // background have to follow the jump as well.
        Assert.Equal(Enumerable.Range(286, 15), Shown(world)[0]);
        Assert.Equal(LevelListTexts.PackTitleOf(19, SystemLanguage.English), list.PackTitle.Text);
        Assert.Equal(19, CameraController.i!.Background!.ColorIndex);
        // The keys land on the page's last open level, the one to play next.
        Assert.Equal(300, world.Scene.Render.Focus.Focused!.GetComponent<LevelButton>()!.Num);
        world.Press(MenuWorld.Confirm);
        world.Settle();
        Assert.True(world.Ui.Gameplay!.Active);
        Assert.Equal(300, world.Game.Board.CurrLevelProfile!.Num);
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Theory]
    [InlineData(1, 0, new[] { true, false, false })]
    [InlineData(16, 0, new[] { true, true, false })]
    [InlineData(31, 2, new[] { true, true, true })]
    public void A_pack_tile_shows_its_stars_or_a_lock_and_the_pointer_jumps_to_it(int maxLevel, int pack, bool[] open)
    {
        // A pack opens with its first level: 16 opens the second tile and 31 the third.
        var world = OpenList(p =>
        {
            p.SetInt(PrefKeys.MAX_LEVEL, maxLevel);
            p.SetInt(PrefKeys.LevelStars(16), 3);
            p.SetInt(PrefKeys.LevelStars(17), 1);
        });
        var list = world.Ui.LevelList!;
        world.Click(MenuWorld.Button(list, "PackButton"));
        world.Settle();

        var tiles = list.Chooser!.Tiles;
        for (int i = 0; i < open.Length; i++)
        {
            Assert.Equal(open[i], tiles[i].Unlocked);
            Assert.Equal(!open[i], tiles[i].Lock!.SceneObject.ActiveSelf);
        }
        // Levels 16 and 17 hold 3 and 1 stars, so the tile shows 4 of the 45 that 15 levels can
        // give. A locked tile shows no count to compare.
        if (open[1])
            Assert.Equal("4/45", tiles[1].StarCount!.Text);
        // The pack pressed is an open one in all three cases; the jump closes the chooser and
        // centres that pack.
        world.Click(MenuWorld.Button(list, $"Pack{pack + 1}"));
        world.Settle();
        Assert.False(list.Chooser.Active);
        Assert.Equal(pack, list.CentredPack);
        Assert.Equal(0, world.Scene.ErrorCount);
    }
}
