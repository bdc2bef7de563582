/*
 * Checks Curver.MakeSmoothCurve, which treats the given points as the control points of one Bézier
 * curve and samples it at even steps of t from 0 to 1. The tests fix the number of samples, the
 * exact end points, the values in between and the results for one point or none.
 */
using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class CurverTests
{
    private static readonly List<Vector3> zigzag = [new(0f, 0f, 0f), new(1f, 3f, 0f), new(3f, -1f, 2f), new(4f, 2f, 0f)];

    /// <summary>
    /// With four points the count is 4 times the smoothness, first rounded to a whole number and
    /// raised to at least 1. A half goes to the even neighbour: 2.5 counts as 2 and gives 8, 3.5
    /// counts as 4 and gives 16.
    /// </summary>
    [Theory]
    [InlineData(2f, 8)]
    [InlineData(1f, 4)]
    [InlineData(0.3f, 4)]
    [InlineData(2.5f, 8)]
    [InlineData(3.5f, 16)]
    public void Curve_has_n_times_smoothness_points_from_first_to_last(float smoothness, int expectedCount)
    {
        var curve = Curver.MakeSmoothCurve(zigzag, smoothness);
        Assert.Equal(expectedCount, curve.Count);
        Assert.Equal(zigzag[0], curve[0]);
        Assert.Equal(zigzag[^1], curve[^1]);
    }

    [Fact]
    public void Smoothness_below_one_samples_the_curve_not_the_control_points()
    {
        var curve = Curver.MakeSmoothCurve(zigzag, 0.3f);
        // Cubic Bézier at t = 1/3: weights (8, 12, 6, 1) / 27.
        var expected = (8f * zigzag[0] + 12f * zigzag[1] + 6f * zigzag[2] + zigzag[3]) / 27f;
        Assert.True(Vector3.Distance(expected, curve[1]) < 1e-5f);
        Assert.NotEqual(zigzag[1], curve[1]);
        Assert.NotEqual(zigzag[2], curve[2]);
    }

    [Fact]
    public void Points_on_a_line_stay_on_it_in_order()
    {
        List<Vector3> line = [new(0f, 0f, 0f), new(2f, 2f, 0f), new(4f, 4f, 0f)];
        var curve = Curver.MakeSmoothCurve(line, 5f);
        Assert.Equal(15, curve.Count);
        for (int k = 0; k < curve.Count; k++)
        {
            Assert.Equal(curve[k].X, curve[k].Y, 5);
            // Evenly spaced control points make x grow evenly with t, so sample k of 15 lies at t
            // = k / 14 and x = 4t; sample 7 is at 2.
            Assert.Equal(4f * k / 14f, curve[k].X, 5);
        }
    }

    [Fact]
    public void One_point_gives_that_point_and_none_gives_none()
    {
        Assert.Equal([new Vector3(1f, 2f, 3f)], Curver.MakeSmoothCurve([new Vector3(1f, 2f, 3f)], 1f));
        Assert.Empty(Curver.MakeSmoothCurve([], 4f));
    }
}
