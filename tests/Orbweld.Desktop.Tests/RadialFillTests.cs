/*
 * Checks the outline of a pie cut from the unit square, as used for a radial fill. Points are in a
 * square with y growing downwards, so twelve o'clock is (0.5, 0). Rim writes them to a span the
 * caller provides and returns their count, and OnEdge gives the point for one angle.
 */
using System.Numerics;

namespace Orbweld.Desktop.Tests;

public sealed class RadialFillTests
{
    /// <summary>
    /// An eighth is 45 degrees and ends exactly on a corner, which must appear once. A fill of 1.5
    /// gives the same as 1.
    /// </summary>
    public static TheoryData<float, Vector2[]> Pies => new()
    {
        { 0f, [new(0.5f, 0f)] },
        { 0.125f, [new(0.5f, 0f), new(1f, 0f)] },
        { 0.25f, [new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)] },
        { 0.5f, [new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0.5f, 1f)] },
        { 0.75f, [new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0.5f)] },
        { 1f, [new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f), new(0.5f, 0f)] },
        { 1.5f, [new(0.5f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0f, 0f), new(0.5f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Pies))]
    public void The_pie_runs_clockwise_from_twelve_along_the_edges_turning_at_each_corner(float fill, Vector2[] expected)
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFill.MAX_RIM_POINTS];
        int count = RadialFill.Rim(fill, rim);
        Assert.Equal(expected.Length, count);
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(expected[i].X, rim[i].X, 4);
            Assert.Equal(expected[i].Y, rim[i].Y, 4);
        }
    }

    [Fact]
    public void A_third_ends_on_the_right_edge_below_the_middle()
    {
        // 120 degrees clockwise from twelve points right and down: it leaves the square on its right edge.
        var end = RadialFill.OnEdge(120f);
        Assert.Equal(1f, end.X, 4);
        // 0.5 + 0.5 * tan 30° is about 0.789.
        Assert.Equal(0.5f + 0.5f * MathF.Tan(MathF.PI / 6f), end.Y, 4);
    }

    [Fact]
    public void A_rim_too_short_for_a_full_pie_is_refused()
    {
        // Half a pie needs only four points, yet the full capacity is demanded.
        var rim = new Vector2[RadialFill.MAX_RIM_POINTS - 1];
        Assert.Throws<ArgumentException>(() => RadialFill.Rim(0.5f, rim));
    }
}
