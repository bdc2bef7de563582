/*
 * Defines the bench command, whose action calls Run and prints the result on one line. Run passes
 * a single JsonObject through the benchmarks in turn, and they share the process, so one that
 * throws ends the run before anything is printed.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>Runs every benchmark and gathers their figures into one JSON object.</summary>
public static class BenchCommand
{
    public static Command Define()
    {
        var command = new Command("bench", "Runs every benchmark and prints their figures as one JSON object");
        command.SetAction(result =>
        {
            result.InvocationConfiguration.Output.WriteLine(Run().ToJsonString());
            return 0;
        });
        return command;
    }

    public static JsonObject Run()
    {
        // Properties keep the order they are added in, so the order of the calls sets the order of
        // the output.
        var figures = new JsonObject();
        PlatformFrameBench.Run(figures);
        LevelsLoadBench.Run(figures);
        var levels = LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));
        // The level with the most occupied cells; on a tie the earlier one wins.
        var full = levels.MaxBy(l => l.Balls.Count(b => b != BallType.None))!;
        LevelBuildBench.Run(figures, full, levels);
        BoardPhysicsBench.Run(figures, full, levels);
        PhysicsOverheadBench.Run(figures);
        LightningBench.Run(figures);
        BlastChainBench.Run(figures);
        BotPlanBench.Run(figures, full, levels);
        StrongPlanBench.Run(figures, full, levels);
        UiFrameBench.Run(figures, levels);
        MenuBench.Run(figures);
        EditorBench.Run(figures, full);
        EditorCheckBench.Run(figures);
        return figures;
    }
}
