/*
 * Drives the level-list benchmark without a window and checks that it ends on the screen it is
 * meant to measure. The stars are stored first, then the game starts and bench.Step runs before
 * each frame to work through the menus. Once the list is open, the test reads the centred pack's
 * buttons.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>The level list's benchmark measures the screen it names: the full list, reached as a player reaches it.</summary>
[Collection("Game scene")]
public sealed class LevelListBenchTests
{
    [Fact]
    public void The_list_opens_from_the_main_menu_on_its_last_pack_every_level_open_and_starred()
    {
        var options = CommandLine.Parse(["--bench-frames", "900", "--bench-screen", "level-list"]);
        var host = new HeadlessHost(3, 1f / 60f, 540, 960);
        // Must come before the start, so that the game comes up with the levels already starred.
        LevelListBench.StarEveryLevel(host.Scene);
        var game = PlayStart.Start(host.Scene, LevelChoice.From(options));
        var bench = new LevelListBench();
        host.BeforeFrame = _ => bench.Step(game);
        var ui = game.Ui;

        // Active alone is not enough: the panel must also have finished opening.
        Assert.True(host.RunUntil(() => ui.LevelList is { Active: true, IsInProcess: false }, 600), "the level list never opened");
        host.Frames(30);

        var list = ui.LevelList!;
        // Packs count from zero, so the last one is the number of packs less one.
        Assert.Equal(GameData.LEVEL_PACKS - 1, list.CentredPack);
        Assert.Equal(["LevelListMenu"], ui.GetActivePanels().Select(p => p.GetType().Name));
        int last = GameData.LEVEL_PACKS * GameData.PACK_LEVELS;
        var shown = list.LevelPacks.Where(p => p.PanelNum == list.CentredPack).SelectMany(p => p.Buttons).ToList();
        // The last pack's numbers in order: 5 packs of 20 would give last = 100 and the range 81
        // to 100.
        Assert.Equal(Enumerable.Range(last - GameData.PACK_LEVELS + 1, GameData.PACK_LEVELS), shown.Select(b => b.Num));
        Assert.All(shown, b => Assert.True(b.Unlocked, $"level {b.Num} is locked"));
        Assert.All(shown, b => Assert.NotNull(b.Level));
        Assert.All(shown, b => Assert.Equal(LevelButtonStars.SpriteOf(3), StarsOf(b.Transform)));
    }

    /// <summary>
    /// Searches the button's children depth first, as the star row may sit at any level below it.
    /// Null, for no row or no sprite, fails the comparison in the caller.
    /// </summary>
    private static string? StarsOf(Transform button)
    {
        foreach (var child in button.Children)
        {
            if (child.SceneObject.Name == LevelButton.STARS_NAME)
                return child.SceneObject.GetComponent<UISprite>()?.Sprite;
            if (StarsOf(child) is string found)
                return found;
        }
        return null;
    }
}
