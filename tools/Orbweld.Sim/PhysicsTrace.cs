using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Runs that record everything the physics produced, to be made once on the stock Aether and once
/// on the rewritten copy (each in its own <see cref="EngineLoadContext"/>) and compared bit for bit.
/// </summary>
public static class PhysicsTrace
{
    /// <summary>The awake 12 × 20 spring lattice of <see cref="PhysicsBench2D"/>, stepped through our layer.</summary>
    public static (byte[] Bodies, string[] Contacts) Lattice(int steps)
    {
        var scene = PhysicsBench2D.BuildLattice();
        // Stepped as the benchmark steps it, physics alone, with the recorder after each step.
        var recorder = TraceRecorder.Attach(scene);
        for (int i = 0; i < steps; i++)
        {
            scene.Physics2D.FixedStep(PhysicsBench2D.STEP);
            recorder.FixedStep(PhysicsBench2D.STEP);
        }
        return recorder.Result();
    }

    /// <summary>
    /// The fullest test level played by the greedy bot without a shot limit: shots fly, bounce off
    /// the walls, pass the arena's triggers, join the field, and matched or cut-off balls let go
    /// of their springs and fall.
    /// </summary>
    public static (byte[] Bodies, string[] Contacts) Board(int steps)
    {
        var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));
        var full = levels.MaxBy(l => l.Balls.Count(b => b != BallType.None))!;
        string data = Path.Combine(Path.GetTempPath(), $"orbweld-trace-{Environment.ProcessId}-{Guid.NewGuid():n}");
        try
        {
            var game = new BotGame(1, data, new GreedyBot());
            game.Game.Board.LimitShots = false;
            game.StartLevel(levels, full);
            var recorder = TraceRecorder.Attach(game.Host.Scene);
            // A frame is 1/60 s and a step 1/50 s, so this many frames always hold the steps.
            for (int frame = 0; frame < 2 * steps && recorder.Steps < steps; frame++)
                game.Frame();
            if (game.Errors > 0)
                throw new InvalidOperationException($"the traced game logged {game.Errors} errors");
            return recorder.Result();
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }
}
