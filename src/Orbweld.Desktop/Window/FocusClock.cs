namespace Orbweld.Desktop;

/// <summary>
/// The real time each frame of play is given, frozen while the window is away: no frame of play
/// runs while it has no focus, and the first one after focus returns is measured from that
/// moment, so the time away never arrives as one long frame.
/// </summary>
public sealed class FocusClock
{
    private double last;

    public FocusClock(double now) => last = now;

    public bool Frozen { get; private set; }

    public void Focus(bool focused, double now)
    {
        if (focused && Frozen)
            last = now;
        Frozen = !focused;
    }

    /// <summary>The seconds since the last frame of play, or null while play is frozen.</summary>
    public float? Frame(double now)
    {
        if (Frozen)
            return null;
        float seconds = (float)(now - last);
        last = now;
        return seconds;
    }
}
