namespace Orbweld.Desktop;

/// <summary>
/// A held direction repeats, as a text field's arrow keys do: once when pressed, again after
/// <see cref="DELAY"/> seconds, then every <see cref="INTERVAL"/> seconds while it is held.
/// Time comes from the frames, so a script repeats exactly.
/// </summary>
public sealed class KeyRepeat
{
    public const float DELAY = 0.4f;
    public const float INTERVAL = 0.12f;

    private (int X, int Y) held;
    private float untilNext;

    /// <summary>The direction to act on this frame: <paramref name="pressed"/> when a press was latched since the last frame, else the held one when its repeat is due.</summary>
    public (int X, int Y) Step((int X, int Y) holding, (int X, int Y) pressed, float seconds)
    {
        if (pressed != (0, 0))
        {
            held = pressed;
            untilNext = DELAY;
            return pressed;
        }
        if (holding != held || holding == (0, 0))
        {
            held = (0, 0);
            return (0, 0);
        }
        untilNext -= seconds;
        if (untilNext > 0f)
            return (0, 0);
        untilNext += INTERVAL;
        return held;
    }
}
