using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// A strip through a list of points. Width and colour run from the start values at the first
/// point to the end values at the last, by point index.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> positions = new();

    /// <summary>Points are world positions; otherwise they are local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Full widths in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>The material the host draws the strip with, or null for a plain one.</summary>
    public string? Material { get; set; }

    /// <summary>Setting a larger count adds points at the origin; a smaller one drops the last points.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < positions.Count)
                positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value)
                positions.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    /// <summary>Replaces every point; the count becomes the number given.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        foreach (var p in points)
            positions.Add(p);
    }

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        positions.Clear();
        for (int i = 0; i < points.Count; i++)
            positions.Add(points[i]);
    }

    internal override void Collect(RenderSystem system, DrawList list)
    {
        int n = positions.Count;
        if (n < 2)
            return;
        var camera = system.CameraFor(SceneObject.Layer);
        if (camera is null)
            return;
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        int first = -1;
        float depthSum = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            var screen = camera.WorldToScreenPoint(Vector3.Transform(positions[i], toWorld));
            var point = new LinePoint
            {
                Position = new Vector2(screen.X, screen.Y),
                Width = (StartWidth + (EndWidth - StartWidth) * t) * camera.PixelsPerUnit(screen.Z),
                Color = Color.LerpUnclamped(StartColor, EndColor, t),
                Depth = screen.Z,
            };
            int index = list.AddPoint(point);
            if (first < 0)
                first = index;
            depthSum += screen.Z;
        }
        float depth = depthSum / n;
        if (!camera.InDepthRange(depth))
            return;
        ref var c = ref list.Add(DrawKind.Line, SpriteRenderer.SpaceOf(system, camera), SortingOrder, depth, Sequence);
        c.PointStart = first;
        c.PointCount = n;
        c.Name = Material;
        c.Color = StartColor;
        c.Properties = PropertiesIfAny;
    }
}
