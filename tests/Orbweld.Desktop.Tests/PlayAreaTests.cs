using System.Numerics;

namespace Orbweld.Desktop.Tests;

public sealed class PlayAreaTests
{
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]     // exactly portrait: no bars
    [InlineData(1920, 1080, 656, 0, 607, 1080)]  // landscape: bars left and right
    [InlineData(720, 2000, 0, 360, 720, 1280)]   // too tall: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]               // a minimised window still gives a usable area
    public void Fit_centres_the_largest_portrait_rectangle(int w, int h, int x, int y, int width, int height)
    {
        Assert.Equal(new PlayArea(x, y, width, height), PlayArea.Fit(w, h));
    }

    [Theory]
    [InlineData(656, 1079, 0, 1)]     // bottom-left pixel of the area
    [InlineData(1262, 0, 606, 1080)]  // top-right corner
    [InlineData(10, 500, -646, 580)]  // on the bar: outside the game's screen
    public void Window_pixels_become_game_pixels_from_the_bottom_left(int windowX, int windowY, float x, float y)
    {
        var area = PlayArea.Fit(1920, 1080);
        Assert.Equal(new Vector2(x, y), area.ToScreen(windowX, windowY));
    }
}
