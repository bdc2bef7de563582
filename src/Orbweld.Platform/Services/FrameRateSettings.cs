namespace Orbweld.Platform;

/// <summary>
/// What the game asks of the host's frame pacing; the desktop host reads it every frame.
/// The headless host runs at its own fixed frame time and ignores it.
/// </summary>
public sealed class FrameRateSettings
{
    /// <summary>The value of <see cref="TargetFrameRate"/> that leaves the pace to the host.</summary>
    public const int HOST_DEFAULT = -1;

    private int targetFrameRate = HOST_DEFAULT;
    private int vSyncCount = 1;

    /// <summary>Frames per second wanted, or <see cref="HOST_DEFAULT"/>.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            if (value != HOST_DEFAULT && value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "frame rate must be positive, or -1 for the host's own");
            targetFrameRate = value;
        }
    }

    /// <summary>Vertical blanks per frame: 0 turns vertical sync off so that the target rate rules.</summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set
        {
            if (value < 0 || value > 4)
                throw new ArgumentOutOfRangeException(nameof(value), value, "vertical sync count must lie in 0..4");
            vSyncCount = value;
        }
    }
}
