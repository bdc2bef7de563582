using System.Numerics;

namespace Orbweld.Platform;

/// <summary>The start of a touch between two 3D bodies, as seen from one of them.</summary>
public sealed class Collision3D
{
    internal Collision3D(Rigidbody3D other, Vector3 point, Vector3 normal)
    {
        Other = other;
        Point = point;
        Normal = normal;
    }

    public Rigidbody3D Other { get; }

    /// <summary>Where the two spheres touch, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit vector from the other body towards this one.</summary>
    public Vector3 Normal { get; }
}
