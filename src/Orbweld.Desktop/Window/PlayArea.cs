using System.Numerics;

namespace Orbweld.Desktop;

/// <summary>
/// The portrait play area inside the window: the largest 9:16 rectangle that fits, centred, with
/// a thin band below it and bars on the other sides. The game sees only the rectangle as its
/// screen; the band shows what the game draws just past the screen's bottom edge, where the
/// launcher's waiting row sits half below the view by the game's own placement.
/// </summary>
/// <param name="Below">Pixels under the game's screen that its drawing still reaches.</param>
public readonly record struct PlayArea(int X, int Y, int Width, int Height, int Below = 0)
{
    public const int ASPECT_WIDTH = 9;
    public const int ASPECT_HEIGHT = 16;

    /// <summary>The band below, as a share of the area's height: the waiting balls' lower halves, about a ball's radius.</summary>
    public const float BELOW_SHARE = 0.03f;

    public static PlayArea Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(windowWidth, 1);
        int h = Math.Max(windowHeight, 1);
        int width, height;
        if (w * (ASPECT_HEIGHT * (1f + BELOW_SHARE)) > (float)h * ASPECT_WIDTH)
        {
            height = Math.Max(1, (int)(h / (1f + BELOW_SHARE)));
            width = Math.Max(1, (int)((long)height * ASPECT_WIDTH / ASPECT_HEIGHT));
        }
        else
        {
            width = w;
            height = Math.Max(1, (int)((long)w * ASPECT_HEIGHT / ASPECT_WIDTH));
        }
        int below = Math.Clamp((int)MathF.Round(height * BELOW_SHARE), 0, Math.Max(0, h - height));
        return new PlayArea((w - width) / 2, Math.Max(0, (h - height - below) / 2), width, height, below);
    }

    /// <summary>A window pixel (origin top-left, y down) in the game's pixels (origin bottom-left of the area, y up).</summary>
    public Vector2 ToScreen(int windowX, int windowY) => new(windowX - X, Y + Height - windowY);
}
