namespace Orbweld.Platform;

/// <summary>
/// One running animation of <see cref="TweenSystem"/>. Its start value is taken when the delay
/// has passed, not when it was made, so a caller may set the start state right after asking.
/// A cancelled tween, or one whose object is destroyed, stops where it is and never completes.
/// </summary>
public sealed class Tween
{
    private readonly Action? begin;
    private readonly Action<float> apply;
    private Action? onComplete;
    /// <summary>
    /// Frames that add up to the duration end the tween in the frame a routine's wait of the
    /// same length ends, even when float frame times sum to a hair less.
    /// </summary>
    private const double FINISH_TOLERANCE = 1e-5;

    private double elapsed;
    private bool begun;

    internal Tween(SceneObject? owner, Transform? target, float duration, float delay, Ease ease, Action? begin, Action<float> apply)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "tween duration must be zero or more");
        if (!(delay >= 0f) || float.IsInfinity(delay))
            throw new ArgumentOutOfRangeException(nameof(delay), delay, "tween delay must be zero or more");
        Owner = owner;
        Target = target;
        Duration = duration;
        Delay = delay;
        Ease = ease;
        this.begin = begin;
        this.apply = apply;
    }

    /// <summary>The transform animated, for scale and move tweens.</summary>
    public Transform? Target { get; }

    public float Duration { get; }

    public float Delay { get; }

    public Ease Ease { get; }

    /// <summary>True once the tween has completed or stopped.</summary>
    public bool IsDone { get; private set; }

    public bool IsCancelled { get; private set; }

    internal SceneObject? Owner { get; }

    /// <summary>Calls <paramref name="action"/> once the tween reaches its end value.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action ?? throw new ArgumentNullException(nameof(action));
        return this;
    }

    public void Cancel()
    {
        if (IsDone)
            return;
        IsDone = true;
        IsCancelled = true;
    }

    /// <summary>Moves the tween on by <paramref name="dt"/> scaled seconds.</summary>
    internal void Advance(float dt)
    {
        elapsed += dt;
        if (elapsed < Delay - FINISH_TOLERANCE)
            return;
        if (!begun)
        {
            begun = true;
            begin?.Invoke();
        }
        double progress = Duration <= 0f ? 1.0 : (elapsed - Delay) / Duration;
        bool finished = progress >= 1.0 - FINISH_TOLERANCE;
        apply(Easing.Apply(Ease, finished ? 1f : (float)progress));
        if (!finished || IsDone)
            return;
        IsDone = true;
        onComplete?.Invoke();
    }
}
