namespace Orbweld.Platform;

/// <summary>The drawable area in pixels, set by the host (the window's client area or a headless size).</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 720;

    public int Height { get; private set; } = 1280;

    public float Dpi { get; set; } = 96f;

    public float Aspect => (float)Width / Height;

    /// <summary>Whether the game fills the display: the game sets it to ask, the host follows and writes back what it did (a key may toggle it too).</summary>
    public bool FullScreen { get; set; }

    /// <summary>The window's size in pixels as the host last laid it out; the play area (<see cref="Width"/>, <see cref="Height"/>) sits inside it.</summary>
    public (int Width, int Height) Window { get; set; }

    /// <summary>A window size the game asks for (the host leaves fullscreen for it, keeps it on the display, and clears the request).</summary>
    public (int Width, int Height)? WindowRequest { get; set; }

    /// <summary>
    /// Whether the game is held in the hand (a phone) rather than shown in a desktop's window:
    /// the host says which. Tilting, vibration and the battery belong to the first.
    /// </summary>
    public bool Handheld { get; set; }

    /// <summary>
    /// Pixels the host shows on each side of the screen (a wide window around a portrait
    /// screen); only widgets drawn <see cref="UIWidget.Beside"/> reach them. Positions, input and
    /// the screen's size are the same whatever this is.
    /// </summary>
    public int SideRoom { get; set; }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"screen size {width}x{height} must be positive");
        Width = width;
        Height = height;
    }
}
