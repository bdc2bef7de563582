namespace Orbweld_Engine;

/// <summary>Names of 3D meshes that templates share; the desktop host draws each one.</summary>
public static class MeshNames
{
    public const string ROCKET = "rocket";
}
