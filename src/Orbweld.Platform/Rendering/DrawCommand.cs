using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// One thing to draw, already in screen pixels (origin bottom-left, y up). Which fields matter
/// depends on <see cref="Kind"/>; the rest keep their defaults.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    public DrawSpace Space;

    public int SortingOrder;

    /// <summary>Distance from the camera along its view; farther things are drawn first within an order.</summary>
    public float Depth;

    /// <summary>Centre of a sprite, mesh, particle or rectangle; anchor of a text.</summary>
    public Vector2 Position;

    /// <summary>Width and height in pixels (mesh: the x and y scale of the unit mesh; text: the widest it may be drawn in X, 0 for no limit).</summary>
    public Vector2 Size;

    /// <summary>Depth scale of a mesh in pixels.</summary>
    public float SizeZ;

    /// <summary>Degrees counter-clockwise on screen (a y-down host negates it).</summary>
    public float Rotation;

    /// <summary>A mesh's rotation relative to the camera (x right, y up, z away from the viewer).</summary>
    public Quaternion Orientation;

    public Color Color;

    /// <summary>Sprite, mesh, line material or font name.</summary>
    public string? Name;

    public string? Text;

    /// <summary>Text height in pixels.</summary>
    public float FontSize;

    public TextAlignment Alignment;

    public bool FlipX;

    public bool FlipY;

    /// <summary>1 draws the whole picture; less cuts it as <see cref="FillDirection"/> says.</summary>
    public float FillAmount;

    public FillDirection FillDirection;

    /// <summary>A line's first point in <see cref="DrawList.Points"/>.</summary>
    public int PointStart;

    public int PointCount;

    /// <summary>The renderer's material properties, or null when it has none.</summary>
    public MaterialProperties? Properties;
}
