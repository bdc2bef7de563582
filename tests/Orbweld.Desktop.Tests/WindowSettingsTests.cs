/*
 * Covers how the window's size and fullscreen flag are saved, parsed and fitted to a display.
 * Saving is tested against a real temporary folder, parsing against plain strings, and sizing by
 * arithmetic alone, so no window is opened.
 */
namespace Orbweld.Desktop.Tests;

public sealed class WindowSettingsTests
{
    [Fact]
    public void Saved_settings_read_back_the_same()
    {
        string folder = Directory.CreateTempSubdirectory("orbweld-window-").FullName;
        try
        {
            var settings = new WindowSettings(600, 1000, true);
            Assert.True(settings.TrySave(folder));
            Assert.Equal(settings, WindowSettings.Load(folder));
            // The settings file must be the only one left, so a save may not leave a temporary
            // file behind.
            Assert.Equal([WindowSettings.FILE_NAME], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One bad entry rejects the whole text: a missing, unknown, non-numeric, negative or
    /// out-of-range value gives null, not a partly filled result.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("width=600\nheight=1000\n")]
    [InlineData("width=600\nheight=big\nfullscreen=0\n")]
    [InlineData("width=600\nheight=1000\nfullscreen=2\n")]
    [InlineData("width=600\nheight=1000\nfullscreen=0\ncolour=3\n")]
    [InlineData("width=-600\nheight=1000\nfullscreen=0\n")]
    public void Damaged_text_gives_no_settings(string text)
    {
        Assert.Null(WindowSettings.Parse(text));
    }

    [Fact]
    public void Missing_file_gives_no_settings()
    {
        Assert.Null(WindowSettings.Load(Path.Combine(Path.GetTempPath(), "orbweld-no-such-folder-" + Guid.NewGuid().ToString("N"))));
    }

    /// <summary>
    /// The height is 85% of the display's and the width 9/16 of that, rounded down: 1080 gives 918
    /// and 516. A height of 300 would give 255, so the 270 × 480 minimum applies, even beyond the
    /// display.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(400, 300, 270, 480)]   // a tiny display still gets the smallest playable window
    public void Default_window_is_portrait_and_most_of_the_display_height(int displayWidth, int displayHeight, int width, int height)
    {
        var settings = WindowSettings.DefaultFor(displayWidth, displayHeight);
        Assert.Equal((width, height, false), (settings.Width, settings.Height, settings.Fullscreen));
    }

    [Fact]
    public void Stored_size_larger_than_the_display_is_shrunk_to_it()
    {
        // Each side is cut to the display separately, so the shape is not kept.
        var fitted = new WindowSettings(3000, 4000, false).FitTo(1920, 1080);
        Assert.Equal((1920, 1080), (fitted.Width, fitted.Height));
    }
}
