/*
 * Checks the settings picture that previews a ball style and steps through the styles with two
 * arrows. The first tests use a bare headless host from Build, with a style list and a stored
 * index of their choosing, to cover wrapping and bad stored values. The last one goes through the
 * real settings menu twice over one SQLite folder, which stands for a restart. Throughout, the
 * index under CURR_STYLE_INDEX is kept apart from the board's own look under BALL_STYLE.
 */
using Orbweld.Platform;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class BallsStylesIconTests
{
    /// <summary>
    /// The object is created inactive so that the stored index and the style list are both in place
    /// before the icon wakes. A null index leaves the key unset.
    /// </summary>
    private static (HeadlessHost Host, BallsStylesIcon Icon) Build(BallStyle[] styles, int? stored)
    {
        var host = new HeadlessHost(1, 0.02f);
        if (stored is int s)
            host.Scene.Preferences.SetInt(PrefKeys.CURR_STYLE_INDEX, s);
        var o = host.Scene.CreateObject("BallsStylesIcon", active: false);
        var icon = o.AddComponent<BallsStylesIcon>();
        icon.Styles = styles;
        o.SetActive(true);
        return (host, icon);
    }

    /// <summary>
    /// Simple stands at both ends, so styles alone cannot tell index 0 from index 2; the tests
    /// therefore compare the index too.
    /// </summary>
    private static readonly BallStyle[] three = [BallStyle.Simple, BallStyle.ColorBlind, BallStyle.Simple];
    private static readonly BallStyle[] two = [BallStyle.Simple, BallStyle.ColorBlind];

    public static TheoryData<BallStyle[], int, bool, int> Steps => new()
    {
        // styles, stored index, forward, the index stored after the step
        { three, 2, true, 0 },
        { three, 0, false, 2 },
        { three, 1, true, 2 },
        { three, 1, false, 0 },
        { two, 0, true, 1 },
        { two, 1, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_arrows_wrap_over_the_styles_and_leave_the_board_look_alone(BallStyle[] styles, int stored, bool forward, int expected)
    {
        var (host, icon) = Build(styles, stored);
        // The board's look is set to ColorBlind beforehand. In the rows that end on Simple, a step
        // that also wrote the board's key would change it and fail the last check.
        host.Scene.Preferences.SetInt(PrefKeys.BALL_STYLE, (int)BallStyle.ColorBlind);

        if (forward)
            icon.Next();
        else
            icon.Prev();

        Assert.Equal(expected, host.Scene.Preferences.GetInt(PrefKeys.CURR_STYLE_INDEX, -1));
        Assert.Equal(expected, icon.currStyleIndex);
        Assert.Equal(styles[expected], icon.Style);
        Assert.Equal((int)BallStyle.ColorBlind, host.Scene.Preferences.GetInt(PrefKeys.BALL_STYLE, -1));
        Assert.Empty(host.Scene.Log.Entries);
    }

    /// <summary>
    /// With two styles, 2 is the first index past the end and -1 the first below the start;
    /// int.MaxValue would overflow if one were added to it before the range was checked.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_index_outside_the_styles_reads_as_the_first_with_one_line_said(int stored)
    {
        var (host, icon) = Build(two, stored);

        Assert.Equal(0, icon.currStyleIndex);
        Assert.Equal(BallStyle.Simple, icon.Style);
        // Reading the bad index a second time must not add a second warning.
        icon.Refresh();
        var line = Assert.Single(host.Scene.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), line.Text);

        // The step goes on from the first style, and the store holds a good index again.
        icon.Next();
        // The step counts from the index in use, 0 to 1, not from the bad value in the store.
        Assert.Equal(1, host.Scene.Preferences.GetInt(PrefKeys.CURR_STYLE_INDEX, -1));
        Assert.Single(host.Scene.Log.Entries);
    }

    private static BallsStylesIcon OpenSettings(MenuWorld world)
    {
        world.Settle();
        world.Click(MenuWorld.Button(world.Ui.Main!, "SettingsButton"));
        world.Settle();
        return world.Scene.FindFirstObjectOfType<BallsStylesIcon>()!;
    }

    /// <summary>
    /// The order of colours matters: the restart test compares it place by place with its own list
    /// of BallColor values, so a change here needs the same change there.
    /// </summary>
    private static IEnumerable<UISprite> Balls(BallsStylesIcon icon) =>
        new[] { icon.White, icon.Red, icon.Blue, icon.Green, icon.Violet, icon.Yellow, icon.Aqua }.Select(s => s!);

    [Fact]
    public void The_settings_picture_shows_the_style_last_chosen_after_a_restart()
    {
        using var folder = new TempFolder();
        // The store is disposed before the second one opens on the same folder, so the second menu
        // can know the choice only from what was written to disk.
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            var world = new MenuWorld(store: store);
            var icon = OpenSettings(world);
            // Plain balls, each tinted in its own colour.
            Assert.All(Balls(icon), b => Assert.Equal(SpriteNames.BALL, b.Sprite));
            // Seven balls with seven different colours, so no two share a tint.
            Assert.Equal(7, Balls(icon).Select(b => b.Color).Distinct().Count());

            world.Click(MenuWorld.Button(world.Ui.Settings!, "NextStyleButton"));
            Assert.Equal(BallStyle.ColorBlind, icon.Style);
        }

        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            var world = new MenuWorld(store: store);
            var icon = OpenSettings(world);
            Assert.Equal(BallStyle.ColorBlind, icon.Style);
            // The figures of the colour-blind look, one for each colour, as the board draws them.
            Assert.Equal(
                new[] { BallColor.White, BallColor.Red, BallColor.Blue, BallColor.Green, BallColor.Violet, BallColor.Yellow, BallColor.Aqua }.Select(Sprites.GetColorFigureSprite),
                Balls(icon).Select(b => b.Sprite));
            // The style chosen for the picture has survived, yet the board's look is still the
            // plain one: choosing here does not apply it to the board.
            Assert.Equal(BallStyle.Simple, GameData.BallStyle);

            world.Click(MenuWorld.Button(world.Ui.Settings!, "PrevStyleButton"));
            Assert.Equal(BallStyle.Simple, icon.Style);
            Assert.All(Balls(icon), b => Assert.Equal(SpriteNames.BALL, b.Sprite));
            Assert.Equal(0, world.Scene.ErrorCount);
        }
    }
}
