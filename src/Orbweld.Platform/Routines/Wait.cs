namespace Orbweld.Platform;

/// <summary>
/// What a routine yields to say how long it waits. Yielding null waits for the next frame,
/// yielding a <see cref="Routine"/> or an enumerator waits for that routine to end. Waits
/// hold no state of their own, so one instance can be yielded again and again.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes after the next physics step and its contact callbacks.</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);

    public static Wait RealSeconds(float seconds) => new WaitRealSeconds(seconds);

    private sealed class EndOfFrameWait : Wait
    {
    }

    private sealed class FixedStepWait : Wait
    {
    }
}
