using System.Numerics;

namespace Orbweld.Desktop;

/// <summary>
/// The portrait play area inside the window: the largest 9:16 rectangle that fits, centred,
/// with bars on the other sides. The game sees only this rectangle as its screen.
/// </summary>
public readonly record struct PlayArea(int X, int Y, int Width, int Height)
{
    public const int ASPECT_WIDTH = 9;
    public const int ASPECT_HEIGHT = 16;

    public static PlayArea Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(windowWidth, 1);
        int h = Math.Max(windowHeight, 1);
        // Compare w/h with 9/16 in integers so that an exact fit has no bar of a rounding pixel.
        if ((long)w * ASPECT_HEIGHT > (long)h * ASPECT_WIDTH)
        {
            int width = Math.Max(1, (int)((long)h * ASPECT_WIDTH / ASPECT_HEIGHT));
            return new PlayArea((w - width) / 2, 0, width, h);
        }
        int height = Math.Max(1, (int)((long)w * ASPECT_HEIGHT / ASPECT_WIDTH));
        return new PlayArea(0, (h - height) / 2, w, height);
    }

    /// <summary>A window pixel (origin top-left, y down) in the game's pixels (origin bottom-left of the area, y up).</summary>
    public Vector2 ToScreen(int windowX, int windowY) => new(windowX - X, Y + Height - windowY);
}
