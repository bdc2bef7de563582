using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Dynamics;

namespace Orbweld.Platform;

/// <summary>
/// An open outline of straight segments through <see cref="Points"/>, solid from both sides:
/// walls are drawn with it. It has no area, so it gives a body no mass.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };

    /// <summary>At least two points in the object's local space; set and read as copies.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2)
                throw new ArgumentException($"an edge needs at least two points, got {value.Length}", nameof(value));
            points = (Vector2[])value.Clone();
            Reshape();
        }
    }

    public int PointCount => points.Length;

    private protected override Fixture CreateFixture(Body body)
    {
        var offset = Offset;
        if (points.Length == 2)
            return body.CreateFixture(new EdgeShape((points[0] + offset).ToAether(), (points[1] + offset).ToAether()));
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
            vertices.Add((p + offset).ToAether());
        return body.CreateFixture(new ChainShape(vertices, false));
    }
}
