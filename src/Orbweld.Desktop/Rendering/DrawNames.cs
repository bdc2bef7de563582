namespace Orbweld.Desktop;

/// <summary>
/// How the draw list's non-picture names are drawn: each 3D mesh as the picture of its kind
/// turned towards the viewer, each line material as a cross-section stretched along the strip.
/// </summary>
public static class DrawNames
{
    /// <summary>The picture drawn for a particle whose emitter names none.</summary>
    public const string DEFAULT_PARTICLE = "soft-dot";

    /// <summary>Meshes drawn as a round body: they keep their size whichever way they turn.</summary>
    public const string SPHERE = "sphere";

    public static IReadOnlyDictionary<string, string> MeshPictures { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [SPHERE] = "ball-simple",
        ["coin"] = "coin",
        ["shard"] = "shard",
        ["ice-shard"] = "ice-shard",
        ["rust-flake"] = "rust-flake",
        ["hammer-piece"] = "hammer-piece",
        ["anchor"] = "anchor-piece",
        ["rocket"] = "rocket",
    };

    /// <summary>
    /// The flat meshes and their depth as a share of their size: drawn as a face with a rim. A
    /// mesh not listed is round (a sphere, the rocket's body) and looks the same from every side.
    /// </summary>
    public static IReadOnlyDictionary<string, float> FlatMeshDepths { get; } = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["coin"] = 0.12f,
        ["shard"] = 0.08f,
        ["ice-shard"] = 0.1f,
        ["rust-flake"] = 0.06f,
        ["hammer-piece"] = 0.25f,
        // Half of the anchor ball's shell: a deep bowl.
        ["anchor"] = 0.3f,
    };

    public static IReadOnlyDictionary<string, string> LineMaterials { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["laser"] = "line-soft",
        ["lightning"] = "line-glow",
        ["chain"] = "chain-link",
    };
}
