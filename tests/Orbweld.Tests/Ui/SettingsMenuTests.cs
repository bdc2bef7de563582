/*
 * Drives the settings panel in a headless MenuWorld and checks its rows, volume figures, window
 * size and text size. Preferences go in through the MenuWorld constructor, and OpenSettings then
 * reaches the panel from the main menu as a player would. From there the tests click buttons found
 * by object name and read back labels, GameData or the screen's window request. Whatever the panel
 * must already know when it opens, such as the device kind or the window size, is set before
 * OpenSettings.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class SettingsMenuTests
{
    /// <summary>
    /// Object names of the switches expected on a handheld device only; FullscreenButton is
    /// expected the other way round.
    /// </summary>
    private static readonly string[] handheldSwitches = ["VibroButton", "AccelerometerButton", "SaveBatteryButton"];

    /// <summary>
    /// The first Settle lets the start-up transitions end before the click, the second lets the
    /// panel finish opening.
    /// </summary>
    private static SettingsMenu OpenSettings(MenuWorld world)
    {
        world.Settle();
        world.Click(MenuWorld.Button(world.Ui.Main!, "SettingsButton"));
        world.Settle();
        return (SettingsMenu)world.Ui.Settings!;
    }

    /// <summary>
    /// A button that was never built counts as not shown, just like one hidden by itself or by a
    /// parent.
    /// </summary>
    private static bool Shows(SettingsMenu menu, string button) =>
        MenuWorld.Find(menu.Transform, button) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_device_shows_its_own_rows_close_together_and_the_hidden_keep_their_values(bool handheld)
    {
        var world = new MenuWorld(prefs =>
        {
            // Vibration and accelerometer are stored off although an empty store has them on, so a
            // hidden row that wrote its default back would fail the last asserts.
            prefs.SetInt(PrefKeys.VIBRO_ENABLED, 0);
            prefs.SetInt(PrefKeys.ACCEL_ACTIVE, 0);
            prefs.SetInt(PrefKeys.SAVE_BATTERY, 1);
        });
        world.Scene.Screen.Handheld = handheld;
        var menu = OpenSettings(world);

        Assert.All(handheldSwitches, b => Assert.Equal(handheld, Shows(menu, b)));
        Assert.Equal(!handheld, Shows(menu, "FullscreenButton"));
        Assert.True(Shows(menu, "SoundButton"));

        // The rows shown follow one another a row's height apart, the taller one taking its share.
        var shown = menu.Rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        // Y falls down the list, and each gap depends on the upper row: a Height of 2 puts the
        // next row two RowSteps lower.
        for (int k = 1; k < shown.Count; k++)
            Assert.Equal(shown[k - 1].Height * menu.RowStep, shown[k - 1].Transform.LocalPosition.Y - shown[k].Transform.LocalPosition.Y, 3);
        // Whichever row comes first among those shown takes the top place, so hidden rows leave no
        // gap above it.
        Assert.Equal(menu.FirstRowY, shown[0].Transform.LocalPosition.Y);

        world.Click(MenuWorld.Button(menu, "BackButton"));
        world.Settle();
        // Read only after the panel has closed, so that a write made on closing is caught too.
        Assert.False(GameData.VibroEnabled);
        Assert.False(GameData.AccelActive);
        Assert.True(GameData.SaveBattery);
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Fact]
    public void The_volume_rows_show_their_volume_in_figures()
    {
        // Only the music volume is stored; the effects row must show 100 with nothing stored.
        var world = new MenuWorld(prefs => prefs.SetInt(PrefKeys.MUSIC_VOLUME, 40));
        var menu = OpenSettings(world);
        // The search goes through the row first, because both rows hold a label named "Percent".
        UILabel percent(string row) => MenuWorld.Find(MenuWorld.Find(menu.Transform, row)!.Transform, "Percent")!.GetComponent<UILabel>()!;
        Assert.Equal("100", percent("EffectsRow").Text);
        Assert.Equal("40", percent("MusicRow").Text);

        // One press adds ten: 40 becomes 50, in the label and in the stored value alike.
        world.Click(MenuWorld.Find(MenuWorld.Find(menu.Transform, "MusicVolume")!.Transform, "Plus")!.GetComponent<UIButton>()!);
        Assert.Equal("50", percent("MusicRow").Text);
        Assert.Equal(50, GameData.MusicVolume);
    }

    /// <summary>
    /// A window between two sizes goes to the next larger one, so 700 × 1240 asks for 720 × 1280.
    /// From 1080 × 1920, or anything larger, the step wraps round to 540 × 960.
    /// </summary>
    public static TheoryData<int, int, int, int> WindowSteps => new()
    {
        // the window now, the size a press asks for
        { 540, 960, 720, 1280 },
        { 700, 1240, 720, 1280 },
        { 720, 1280, 900, 1600 },
        { 1080, 1920, 540, 960 },
        { 1400, 2400, 540, 960 },
    };

    [Theory]
    [MemberData(nameof(WindowSteps))]
    public void The_window_size_steps_up_to_the_next_portrait_size_and_round_again(int width, int height, int askedWidth, int askedHeight)
    {
        var world = new MenuWorld();
        world.Scene.Screen.Window = (width, height);
        var menu = OpenSettings(world);
        var label = MenuWorld.Find(MenuWorld.Find(menu.Transform, "WindowSizeButton")!.Transform, "Size")!.GetComponent<UILabel>()!;
        Assert.Equal($"{width} × {height}", label.Text);

        world.Click(MenuWorld.Button(menu, "WindowSizeButton"));
        // The press only leaves a request. The test then plays the host's part by setting Window
        // itself, and one frame lets the label catch up.
        Assert.Equal((askedWidth, askedHeight), world.Scene.Screen.WindowRequest);

        // The label shows the window the host made, not the request.
        world.Scene.Screen.Window = (askedWidth, askedHeight);
        world.Host.Frame();
        Assert.Equal($"{askedWidth} × {askedHeight}", label.Text);
    }

    [Fact]
    public void The_text_size_steps_through_its_sizes_and_every_label_with_room_follows()
    {
        // Starting at index 1 lets two presses cover both a plain step, 1 to 2, and the wrap from
        // 2 to 0.
        var world = new MenuWorld(prefs => prefs.SetInt(PrefKeys.TEXT_SIZE, 1));
        Assert.Equal(UiSettings.TextScales[1], world.Scene.Render.TextScale);
        var menu = OpenSettings(world);
        var button = MenuWorld.Button(menu, "TextSizeButton");
        string shownSize() => world.Labels(menu).Single(l => l.Transform.Parent == button.Transform).Text;
        // A caption with a width to fit, and an arrow's sign, which has none.
        var arrow = MenuWorld.Find(MenuWorld.Find(menu.Transform, "PrevStyleButton")!.Transform, "Arrow")!.GetComponent<UILabel>()!;
        var caption = MenuWorld.Find(MenuWorld.Find(menu.Transform, "SoundRow")!.Transform, "Caption")!.GetComponent<UILabel>()!;
        // Takes the size from the draw commands, not from the label, and finds it by text, so
        // Single fails if that text is drawn twice.
        float drawn(UILabel label) => world.Scene.Render.DrawList.Commands.ToArray().Single(c => c.Kind == DrawKind.Text && c.Text == label.Text).FontSize;
        Assert.Equal(SettingsTexts.TextLarge.English, shownSize());
        float large = drawn(caption);
        float arrowSize = drawn(arrow);

        world.Click(button);
        Assert.Equal(2, GameData.TextSize);
        Assert.Equal(SettingsTexts.TextLarger.English, shownSize());
        // The old scale is divided out before the new one is applied, as the size was measured at
        // index 1.
        Assert.Equal(large * UiSettings.TextScales[2] / UiSettings.TextScales[1], drawn(caption), 3);
        Assert.Equal(arrowSize, drawn(arrow));

        world.Click(button);
        Assert.Equal(0, GameData.TextSize);
        Assert.Equal(1f, world.Scene.Render.TextScale);
        Assert.Equal(SettingsTexts.TextNormal.English, shownSize());
        // The scale at index 0 is 1, so dividing by the scale at index 1 gives the caption's plain
        // size.
        Assert.Equal(large / UiSettings.TextScales[1], drawn(caption), 3);
    }
}
