namespace Orbweld_Engine;

/// <summary>
/// The point of an area a widget is placed from: its centre, the middle of an edge or a corner,
/// as shares of the area's size from its centre (y up). A widget kept to an edge stays the same
/// distance from it when the area grows or shrinks.
/// </summary>
public readonly record struct Anchor(float X, float Y)
{
    public static readonly Anchor Centre = new(0f, 0f);
    public static readonly Anchor Top = new(0f, 0.5f);
    public static readonly Anchor Bottom = new(0f, -0.5f);
    public static readonly Anchor Left = new(-0.5f, 0f);
    public static readonly Anchor Right = new(0.5f, 0f);
    public static readonly Anchor TopLeft = new(-0.5f, 0.5f);
    public static readonly Anchor TopRight = new(0.5f, 0.5f);
    public static readonly Anchor BottomLeft = new(-0.5f, -0.5f);
    public static readonly Anchor BottomRight = new(0.5f, -0.5f);
}
