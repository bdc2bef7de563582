namespace Orbweld.Platform;

/// <summary>
/// The scene's time as of a frame: what the clock and the fixed-step accumulator carry from one
/// frame to the next. A run restored to it steps its physics and ends its waits on the same frames.
/// </summary>
public readonly record struct SceneTiming(
    double FixedAccumulator, double Elapsed, double FixedElapsed, float SmoothDeltaTime, float TimeScale, float FixedDeltaTime, float MaximumDeltaTime, int FrameCount);
