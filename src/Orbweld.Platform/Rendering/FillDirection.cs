namespace Orbweld.Platform;

/// <summary>How a partly filled sprite is cut.</summary>
public enum FillDirection
{
    /// <summary>The left part of the picture is shown.</summary>
    Horizontal,

    /// <summary>The bottom part of the picture is shown.</summary>
    Vertical,

    /// <summary>A pie clockwise from twelve o'clock.</summary>
    Radial360,
}
