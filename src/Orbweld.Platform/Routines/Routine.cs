/*
 * Steps an iterator from one yielded wait to the next. Advance runs the body once, then turns what
 * it yielded into a wait kind plus the mark, condition or routine that kind needs, for the scene
 * to test before advancing again. Every ending goes through Finish, which also removes the routine
 * from its owner.
 */
using System.Collections;

namespace Orbweld.Platform;

/// <summary>
/// A resumable routine owned by a behaviour. The scene resumes it in the frame phase its
/// current wait names; it ends when its body ends, throws, is stopped, or its owner goes.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator body;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// Tells which of the other wait fields apply; WaitMark keeps its old value for kinds that do
    /// not set it.
    /// </summary>
    internal RoutineWait WaitKind { get; private set; }

    /// <summary>The frame, fixed step or time the wait counts from or until, by kind.</summary>
    internal double WaitMark { get; private set; }

    internal int WaitFrame { get; private set; }

    internal Routine? Awaited { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    /// <summary>
    /// Safe to repeat: IsDone is set before the owner is told, so a second call returns at once.
    /// </summary>
    internal void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        Awaited = null;
        Condition = null;
        Owner.ForgetRoutine(this);
    }

    /// <summary>Runs the body to its next wait.</summary>
    internal void Advance()
    {
        if (IsDone)
            return;
        var scene = Owner.Scene;
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception e)
        {
            // An exception in the body is reported against the owner and ends only this routine,
            // not the caller's loop.
            scene.ReportError(Owner, "routine", e);
            Finish();
            return;
        }
        // The body may have stopped its own routine while running; its yielded value is then
        // ignored, so no wait is set on a finished routine.
        if (!more || IsDone)
        {
            Finish();
            return;
        }
        var clock = scene.Time;
        WaitFrame = clock.FrameCount;
        Awaited = null;
        Condition = null;
        switch (body.Current)
        {
            case null:
                WaitKind = RoutineWait.NextFrame;
                break;
            case WaitSeconds s:
                WaitKind = RoutineWait.ScaledSeconds;
                // An absolute time: 1.5 seconds yielded at 12.0 waits until 13.5.
                WaitMark = clock.Elapsed + s.Duration;
                break;
            case WaitRealSeconds r:
                WaitKind = RoutineWait.RealSeconds;
                WaitMark = clock.RealtimeSinceStartup + r.Duration;
                break;
            case WaitUntil u:
                WaitKind = RoutineWait.Condition;
                Condition = u.Condition;
                break;
            case Wait w when ReferenceEquals(w, Wait.EndOfFrame):
                WaitKind = RoutineWait.EndOfFrame;
                // Yielded during the end-of-frame phase of frame 10, this waits for frame 11;
                // yielded earlier in frame 10, it resumes in that same frame.
                WaitMark = scene.InEndOfFramePhase ? clock.FrameCount + 1 : clock.FrameCount;
                break;
            case Wait w when ReferenceEquals(w, Wait.FixedStep):
                WaitKind = RoutineWait.FixedStep;
                WaitMark = scene.FixedStepCount;
                break;
            case Routine other:
                WaitKind = RoutineWait.Routine;
                Awaited = other;
                break;
            case IEnumerator nested:
                WaitKind = RoutineWait.Routine;
                // A bare iterator becomes a routine of the same owner, and this one waits on it.
                Awaited = Owner.StartRoutine(nested);
                break;
            default:
                // Any other yielded value, such as a number, waits one frame like null.
                WaitKind = RoutineWait.NextFrame;
                break;
        }
    }
}
