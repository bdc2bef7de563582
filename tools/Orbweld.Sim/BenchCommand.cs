using System.Text.Json.Nodes;

namespace Orbweld.Sim;

/// <summary>Runs every benchmark and gathers their figures into one JSON object.</summary>
public static class BenchCommand
{
    public static JsonObject Run()
    {
        var figures = new JsonObject();
        PlatformFrameBench.Run(figures);
        BlastChainBench.Run(figures);
        return figures;
    }
}
