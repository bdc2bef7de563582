using System.Text.Json.Nodes;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// Our physics layer against bare Aether on the same awake 12 × 20 lattice of springs, using the
/// physics layer's own comparison. Run last: it makes a scene of its own.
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
    }
}
