using System.Text.Json.Nodes;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// Our physics layer against bare Aether on the same awake 12 × 20 lattice of springs, using the
/// physics layer's own comparison; then the same lattice on the stock Aether.Physics2D package,
/// loaded beside the rewritten copy we run on, so the two engines are measured in one run. Run
/// last: it makes scenes of its own.
/// </summary>
public static class PhysicsOverheadBench
{
    public static void Run(JsonObject figures)
    {
        ArgumentNullException.ThrowIfNull(figures);
        var result = PhysicsBench2D.Run();
        figures["physics_overhead_ratio"] = Measure.Round(result.OverheadRatio, 3);
        figures["lattice_step_us_layer"] = Measure.Round(result.LayerMicroseconds);
        figures["lattice_step_us_aether"] = Measure.Round(result.BareMicroseconds);
        figures["lattice_joints"] = result.Joints;
        if (StockAether.Path is not { } stock)
        {
            figures["lattice_step_us_aether_stock"] = null;
            figures["physics_speedup_vs_stock"] = null;
            return;
        }
        var (layer, bare) = ((double, double))EngineLoadContext.Invoke(stock, typeof(PhysicsOverheadBench), nameof(LatticeMicroseconds))!;
        figures["lattice_step_us_layer_stock"] = Measure.Round(layer);
        figures["lattice_step_us_aether_stock"] = Measure.Round(bare);
        // Our whole step on the rewritten engine against the bare stock package's.
        figures["physics_speedup_vs_stock"] = Measure.Round(bare / result.LayerMicroseconds, 3);
    }

    /// <summary>
    /// The lattice's median step through our layer and in bare Aether, in microseconds, after a
    /// throwaway run: called in a fresh load context, whose engine the runtime has not yet optimised.
    /// </summary>
    public static (double Layer, double Bare) LatticeMicroseconds()
    {
        PhysicsBench2D.Run();
        var result = PhysicsBench2D.Run();
        return (result.LayerMicroseconds, result.BareMicroseconds);
    }
}
