using System.Numerics;

namespace Orbweld.Desktop.Tests;

public sealed class PlayAreaTests
{
    [Theory]
    [InlineData(1920, 1080, 665, 0, 589, 1048, 31)]  // landscape: bars left and right, the band under the area
    [InlineData(720, 1280, 11, 0, 698, 1242, 37)]    // exactly portrait: thin bars at the sides make room for the band
    [InlineData(720, 2000, 0, 341, 720, 1280, 38)]   // too tall: bars above and below, the band inside the lower one
    [InlineData(1, 1, 0, 0, 1, 1, 0)]                // a minimised window still gives a usable area
    public void Fit_centres_the_largest_portrait_rectangle_with_its_band_below(int w, int h, int x, int y, int width, int height, int below)
    {
        var area = PlayArea.Fit(w, h);
        Assert.Equal(new PlayArea(x, y, width, height, below), area);
        Assert.True(area.Y + area.Height + area.Below <= Math.Max(h, 1), "the band fits in the window");
    }

    [Theory]
    [InlineData(665, 1047, 0, 1)]     // bottom-left pixel of the area
    [InlineData(1253, 0, 588, 1048)]  // top-right corner
    [InlineData(10, 500, -655, 548)]  // on the bar: outside the game's screen
    [InlineData(700, 1070, 35, -22)]  // on the band below: under the game's screen
    public void Window_pixels_become_game_pixels_from_the_bottom_left(int windowX, int windowY, float x, float y)
    {
        var area = PlayArea.Fit(1920, 1080);
        Assert.Equal(new Vector2(x, y), area.ToScreen(windowX, windowY));
    }
}
