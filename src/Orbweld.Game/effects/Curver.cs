using System.Numerics;

namespace Orbweld_Engine;

/// <summary>Samples the one Bézier curve whose control points are the given points; the rope draws through it.</summary>
public static class Curver
{
    /// <summary>
    /// <paramref name="smoothness"/> output points per input point (at least one, rounded half
    /// to even), evenly spaced in the curve's parameter, from the first control point to the last.
    /// </summary>
    public static List<Vector3> MakeSmoothCurve(List<Vector3> arrayToCurve, float smoothness)
    {
        int n = arrayToCurve.Count;
        int s = (int)MathF.Round(MathF.Max(smoothness, 1f), MidpointRounding.ToEven);
        int m = n * s;
        var curved = new List<Vector3>(m);
        var points = new Vector3[n];
        for (int k = 0; k < m; k++)
        {
            float t = m == 1 ? 0f : Math.Clamp(k / (float)(m - 1), 0f, 1f);
            arrayToCurve.CopyTo(points);
            // De Casteljau: fold the control polygon down to one point.
            for (int j = n - 1; j > 0; j--)
            {
                for (int q = 0; q < j; q++)
                    points[q] = (1f - t) * points[q] + t * points[q + 1];
            }
            curved.Add(points[0]);
        }
        return curved;
    }
}
