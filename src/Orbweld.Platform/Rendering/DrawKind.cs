namespace Orbweld.Platform;

public enum DrawKind
{
    /// <summary>A named picture centred on Position, Size pixels, turned by Rotation, tinted by Color.</summary>
    Sprite,

    /// <summary>A named 3D mesh centred on Position, scaled by Size and SizeZ pixels, turned by Orientation.</summary>
    Mesh,

    /// <summary>A strip through PointCount points of the shared point buffer, each with its own width and colour.</summary>
    Line,

    /// <summary>One particle: drawn as a sprite (Name may be null for a plain soft dot).</summary>
    Particle,

    /// <summary>Text in font Name at FontSize pixels, anchored at Position by Alignment, vertically centred.</summary>
    Text,

    /// <summary>A solid rectangle of Color: a sprite widget without a picture.</summary>
    Rect,
}
