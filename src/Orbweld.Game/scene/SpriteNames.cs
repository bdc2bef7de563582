namespace Orbweld_Engine;

/// <summary>
/// Names of pictures the host paints that templates share: the plain white ball that shadows
/// and tints are made from, and the small pictures of effects and panels. The desktop host
/// paints one picture for each; a renderer naming anything else draws nothing.
/// </summary>
public static class SpriteNames
{
    /// <summary>The plain white shaded ball: a renderer's colour tints it.</summary>
    public const string BALL = "ball-simple";
    public const string LIGHTNING_SHADOW = "lightning-shadow";
    public const string BOMB_SPARK = "bomb-spark";
    public const string SOFT_DOT = "soft-dot";
    public const string BURST_FLASH = "burst-flash";
    public const string SPARK = "spark";
    public const string STAR = "star";
    public const string STAR_EMPTY = "star-empty";

    /// <summary>The dark, ragged hole a blast leaves in a wall.</summary>
    public const string WALL_HOLE = "wall-hole";
}
