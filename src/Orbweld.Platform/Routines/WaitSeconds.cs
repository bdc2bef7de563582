namespace Orbweld.Platform;

/// <summary>Waits this many seconds of scaled game time; never ends while the time scale is 0.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) => Duration = seconds;

    public float Duration { get; }
}
