/*
 * Tests whether a world-space circle meets a fixture's circle, edge or chain. OverlapsCircle picks
 * the test by shape type and passes edges and chain links to SegmentWithin. Both move local points
 * to world space through the body, then compare squared distances, which avoids a square root.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>Exact shape tests for the candidates of Aether's padded bounding-box queries.</summary>
internal static class ShapeQueries
{
    /// <summary>True when the fixture's shape reaches within <paramref name="radius"/> of <paramref name="center"/>; touching counts.</summary>
    public static bool OverlapsCircle(Fixture fixture, AVector2 center, float radius)
    {
        var body = fixture.Body;
        switch (fixture.Shape)
        {
            case CircleShape circle:
                {
                    var local = circle.Position;
                    // Circles touch when their centres are the radii's sum apart: 1 and 0.5 still
                    // match at distance 1.5.
                    float reach = radius + circle.Radius;
                    return (body.GetWorldPoint(ref local) - center).LengthSquared() <= reach * reach;
                }
            case EdgeShape edge:
                return SegmentWithin(body, edge.Vertex1, edge.Vertex2, center, radius + edge.Radius);
            case ChainShape chain:
                {
                    var vertices = chain.Vertices;
                    // Each vertex pairs with its successor, so fewer than two vertices never
                    // match.
                    for (int i = 0; i + 1 < vertices.Count; i++)
                    {
                        if (SegmentWithin(body, vertices[i], vertices[i + 1], center, radius + chain.Radius))
                            return true;
                    }
                    return false;
                }
            // Any other shape, such as a polygon, reports no overlap.
            default:
                return false;
        }
    }

    private static bool SegmentWithin(Body body, AVector2 localA, AVector2 localB, AVector2 center, float reach)
    {
        var a = body.GetWorldPoint(ref localA);
        var b = body.GetWorldPoint(ref localB);
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), center (6,1) gives
        // 1.5, cut to 1. Zero length uses a, avoiding division by zero.
        float t = lengthSquared > 0f ? Math.Clamp(Dot(center - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return (a + ab * t - center).LengthSquared() <= reach * reach;
    }

    private static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;
}
