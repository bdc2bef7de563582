namespace Orbweld.Platform;

/// <summary>
/// The scene's time. Scaled time drives play and slows with <see cref="TimeScale"/>; unscaled
/// time is the wall clock of the frame loop. During FixedUpdate and physics callbacks
/// <see cref="DeltaTime"/> reads the fixed step, as the rules expect of frame time there.
/// </summary>
public sealed class Clock
{
    private const float SMOOTHING = 0.2f;

    /// <summary>The shortest and longest fixed step: shorter ones would run thousands of steps a frame, longer ones skip past contacts.</summary>
    public const float MIN_FIXED_STEP = 0.0001f;
    public const float MAX_FIXED_STEP = 1f;

    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;
    private float maximumDeltaTime = 1f / 3f;

    internal bool InFixedStep { get; set; }

    internal float FrameDeltaTime { get; private set; }

    /// <summary>Scaled seconds of this frame (the fixed step inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>An exponentially smoothed scaled frame time, steadier than the raw one.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the scene started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Scaled time as of the fixed step being run.</summary>
    public double FixedElapsed { get; internal set; }

    public double RealtimeSinceStartup { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>The player's local calendar date and time; a test or a headless run may set its own calendar.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>Any finite scale from 0 up; frame time is capped before it is scaled.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!IsTimeScale(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
            timeScale = value;
        }
    }

    public static bool IsTimeScale(float value) => float.IsFinite(value) && value >= 0f;

    /// <summary>The fixed physics step in scaled seconds; the game sets it to 0.02 × time scale.</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value >= MIN_FIXED_STEP) || value > MAX_FIXED_STEP)
                throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must lie in 0.0001..1 s");
            fixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame counted, in real seconds: a stall must not fire hundreds of physics steps.</summary>
    public float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "frame-time cap must be positive");
            maximumDeltaTime = value;
        }
    }

    internal SceneTiming Capture(double fixedAccumulator) =>
        new(fixedAccumulator, Elapsed, FixedElapsed, SmoothDeltaTime, timeScale, fixedDeltaTime, maximumDeltaTime, FrameCount);

    internal void Restore(SceneTiming timing)
    {
        TimeScale = timing.TimeScale;
        FixedDeltaTime = timing.FixedDeltaTime;
        MaximumDeltaTime = timing.MaximumDeltaTime;
        Elapsed = timing.Elapsed;
        FixedElapsed = timing.FixedElapsed;
        SmoothDeltaTime = timing.SmoothDeltaTime;
        FrameCount = timing.FrameCount;
    }

    /// <summary>Starts a frame of <paramref name="realSeconds"/> of wall time.</summary>
    internal void BeginFrame(float realSeconds)
    {
        if (!(realSeconds >= 0f))
            realSeconds = 0f;
        RealtimeSinceStartup += realSeconds;
        UnscaledDeltaTime = Math.Min(realSeconds, maximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        SmoothDeltaTime = FrameCount == 0 ? FrameDeltaTime : SmoothDeltaTime + (FrameDeltaTime - SmoothDeltaTime) * SMOOTHING;
        Elapsed += FrameDeltaTime;
        FrameCount++;
    }
}
