namespace Orbweld_Engine;

/// <summary>The 3D meshes the scene's mesh renderers name; the desktop host draws each one.</summary>
public static class MeshNames
{
    /// <summary>A unit sphere: the bodies of balls seen in 3D and the bomb's sphere.</summary>
    public const string SPHERE = "sphere";

    /// <summary>A debris piece of a crashed or frozen ball.</summary>
    public const string SHARD = "shard";

    /// <summary>A piece of a broken anchor.</summary>
    public const string ANCHOR_PIECE = "anchor-piece";

    /// <summary>A coin: a flat gold disc that spins.</summary>
    public const string COIN = "coin";

    public const string ROCKET = "rocket";
}
