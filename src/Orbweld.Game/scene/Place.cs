using System.Numerics;

namespace Orbweld_Engine;

/// <summary>Where a widget sits: an anchor of its parent's area and an offset from it, in UI units.</summary>
public readonly record struct Place(Anchor Anchor, Vector2 Offset)
{
    public static Place Centre(float x, float y) => new(Anchor.Centre, new Vector2(x, y));

    public static Place Top(float x, float y) => new(Anchor.Top, new Vector2(x, y));

    public static Place Bottom(float x, float y) => new(Anchor.Bottom, new Vector2(x, y));

    public static Place Left(float x, float y) => new(Anchor.Left, new Vector2(x, y));

    public static Place Right(float x, float y) => new(Anchor.Right, new Vector2(x, y));

    /// <summary>The middle of a card's header band, where its title sits.</summary>
    public static Place Header(float x = 0f) => Top(x, -UiLayout.HEADER_MIDDLE);

    /// <summary>The same anchor, moved by <paramref name="x"/> and <paramref name="y"/>.</summary>
    public Place Moved(float x, float y) => this with { Offset = Offset + new Vector2(x, y) };

    /// <summary>The position from the centre of an area of <paramref name="area"/>.</summary>
    public Vector2 In(Vector2 area) => new(Anchor.X * area.X + Offset.X, Anchor.Y * area.Y + Offset.Y);
}
