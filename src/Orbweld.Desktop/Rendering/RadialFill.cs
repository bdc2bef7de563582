using System.Numerics;

namespace Orbweld.Desktop;

/// <summary>
/// The pie of a picture filled clockwise from twelve o'clock, as a fan of triangles about its
/// centre. Points are in the picture's unit square, u to the right and v down, as texture
/// coordinates run; the rim runs along the square's edges, turning at each corner it passes.
/// </summary>
public static class RadialFill
{
    /// <summary>The start, the four corners and the end: a full fill has five triangles.</summary>
    public const int MAX_RIM_POINTS = 6;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Writes the rim of the pie for <paramref name="fill"/> (0..1) and returns how many points it has; each two in a row make a triangle with the centre.</summary>
    public static int Rim(float fill, Span<Vector2> rim)
    {
        if (rim.Length < MAX_RIM_POINTS)
            throw new ArgumentException($"the rim needs room for {MAX_RIM_POINTS} points", nameof(rim));
        float end = Math.Clamp(fill, 0f, 1f) * 360f;
        int count = 0;
        rim[count++] = OnEdge(0f);
        for (float corner = 45f; corner < end; corner += 90f)
            rim[count++] = OnEdge(corner);
        if (end > 0f)
            rim[count++] = OnEdge(end);
        return count;
    }

    /// <summary>Where the ray from the centre at this many degrees clockwise from straight up leaves the square.</summary>
    public static Vector2 OnEdge(float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        return Centre + d * (0.5f / Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }
}
