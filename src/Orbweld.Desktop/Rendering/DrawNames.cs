namespace Orbweld.Desktop;

/// <summary>
/// How the draw list's non-picture names are drawn: each 3D mesh as the picture of its kind
/// turned towards the viewer, each line material as a cross-section stretched along the strip.
/// </summary>
public static class DrawNames
{
    /// <summary>The picture drawn for a particle whose emitter names none.</summary>
    public const string DEFAULT_PARTICLE = "soft-dot";

    public const string BALL_HALO = "contact-shadow";
    public const string BALL_GLOSS = "gloss";
    public const string DARK_BALL_RIM = "dark-ball-rim";

    /// <summary>A ball tinted no brighter than this in any channel is dark: it gets a light rim, or it would sink into a dark backdrop.</summary>
    public const float DARK_TINT = 0.5f;
    public const string LASER_DOT = "laser-dot";
    public const string BACKDROP_FAR = "backdrop-far";
    public const string LINE_HALO = "line-halo";

    /// <summary>The halo is this much wider than its ball: a soft rim of shadow around it.</summary>
    public const float HALO_SCALE = 1.22f;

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

    /// <summary>
    /// The flat meshes that never turn thinner than this share of their face: a coin edge-on
    /// would be a sliver, and a spin reads only while the face keeps some width beside its rim.
    /// </summary>
    public static IReadOnlyDictionary<string, float> ThinnestFaces { get; } = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["coin"] = 0.3f,
    };

    /// <summary>
    /// Pictures drawn with others around them, untinted, so no ball colour sinks into a dark
    /// backdrop (see <see cref="BallFaces.LayersOf"/>).
    /// </summary>
    public static IReadOnlyDictionary<string, (string? Under, string? Over)> SpriteLayers { get; } = Layers();

    /// <summary>Line materials drawn as a row of dots, with the dots' spacing as a share of their size.</summary>
    public static IReadOnlyDictionary<string, (string Dot, float Spacing)> DottedLines { get; } = new Dictionary<string, (string, float)>(StringComparer.Ordinal)
    {
        ["laser"] = (LASER_DOT, 1.55f),
    };

    /// <summary>Line materials drawn over a halo this many times as wide as the line, so they glow.</summary>
    public static IReadOnlyDictionary<string, float> GlowingLines { get; } = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["lightning"] = 4f,
    };

    public static IReadOnlyDictionary<string, string> LineMaterials { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["laser"] = "line-soft",
        ["lightning"] = "line-glow",
        ["chain"] = "chain-link",
    };

    /// <summary>Whether a ball of this tint gets the light rim over its gloss.</summary>
    public static bool IsDark(Platform.Color tint) => MathF.Max(tint.R, MathF.Max(tint.G, tint.B)) <= DARK_TINT;

    private static Dictionary<string, (string?, string?)> Layers()
    {
        var layers = new Dictionary<string, (string?, string?)>(StringComparer.Ordinal);
        foreach (var recipe in PictureBook.All)
        {
            if (BallFaces.LayersOf(recipe.Name) is { } layered)
                layers[recipe.Name] = layered;
        }
        return layers;
    }
}
