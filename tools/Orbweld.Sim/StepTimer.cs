using System.Diagnostics;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// Times the physics part of each fixed step: the step starts at the last FixedUpdate (the game
/// has none of its own) and ends when the system added after the physics runs, so the contact
/// callbacks the physics delivers are inside the figure.
/// </summary>
public sealed class StepTimer : Behaviour
{
    private long started;

    /// <summary>Physics microseconds added up since the last <see cref="Take"/>.</summary>
    public double Microseconds { get; private set; }

    public int Steps { get; private set; }

    public static StepTimer Attach(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var timer = scene.CreateObject("StepTimer").AddComponent<StepTimer>();
        scene.AddSystem(new StepEnd(scene, timer));
        return timer;
    }

    /// <summary>The physics time and step count gathered, and starts again from zero.</summary>
    public (double Microseconds, int Steps) Take()
    {
        var taken = (Microseconds, Steps);
        Microseconds = 0;
        Steps = 0;
        return taken;
    }

    protected override void FixedUpdate() => started = Stopwatch.GetTimestamp();

    private void End()
    {
        Microseconds += Measure.Microseconds(Stopwatch.GetTimestamp() - started);
        Steps++;
    }

    private sealed class StepEnd(Scene scene, StepTimer timer) : SceneSystem(scene)
    {
        public override void FixedStep(float dt) => timer.End();
    }
}
