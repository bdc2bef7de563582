using System.Numerics;

namespace Orbweld.Platform;

/// <summary>One point of a drawn line, in screen pixels (origin bottom-left, y up).</summary>
public struct LinePoint
{
    public Vector2 Position;

    /// <summary>Full width of the line at this point, in pixels.</summary>
    public float Width;

    public Color Color;

    /// <summary>Distance from the camera.</summary>
    public float Depth;
}
