using System.Reflection;

namespace Orbweld.Sim;

/// <summary>
/// The unmodified Aether.Physics2D assembly of the package in the NuGet cache, whose path the
/// build wrote into this assembly; our code runs on the rewritten copy, this is what it is
/// measured and checked against.
/// </summary>
public static class StockAether
{
    private const string METADATA_KEY = "OrbweldStockAether";

    /// <summary>The stock assembly's path, or null when this build did not record one or the file is gone.</summary>
    public static string? Path
    {
        get
        {
            string? path = typeof(StockAether).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .FirstOrDefault(a => a.Key == METADATA_KEY)?.Value;
            return path is not null && File.Exists(path) ? path : null;
        }
    }
}
