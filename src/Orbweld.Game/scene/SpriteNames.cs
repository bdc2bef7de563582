namespace Orbweld_Engine;

/// <summary>
/// The names of the pictures the scene's renderers and widgets ask for. The desktop host paints
/// one picture for each name at start-up; a renderer that names anything else draws nothing.
/// Balls are painted white and shaded, so that a renderer's colour tints them.
/// </summary>
public static class SpriteNames
{
    public const string BALL = "ball";
    public const string FIGURE_WHITE = "figure-white";
    public const string FIGURE_BLACK = "figure-black";
    public const string FIGURE_GREEN = "figure-green";
    public const string FIGURE_AQUA = "figure-aqua";
    public const string FIGURE_RED = "figure-red";
    public const string FIGURE_BLUE = "figure-blue";
    public const string FIGURE_YELLOW = "figure-yellow";
    public const string FIGURE_VIOLET = "figure-violet";
    public const string CHAMELEON = "chameleon";
    public const string BOMB = "bomb";
    public const string BOMB_SPARK = "bomb-spark";
    public const string FREEZE = "freeze";
    public const string NITROGEN = "nitrogen";
    public const string ANCHOR = "anchor";
    public const string ANCHORED = "anchored";
    public const string SLIDER = "slider";
    public const string SLIDER_RAIL = "slider-rail";
    public const string RUST = "rust";
    public const string BUBBLE = "bubble";
    public const string CRASHED = "crashed";
    public const string FROZEN = "frozen";
    public const string ANCHOR_FROZEN = "anchor-frozen";
    public const string RUST_FROZEN = "rust-frozen";
    public const string SLIDER_FROZEN = "slider-frozen";
    public const string BOMB_FROZEN = "bomb-frozen";
    public const string HAMMER = "hammer";
    public const string BRUSH = "brush";
    public const string LIGHTNING = "lightning";
    public const string LIGHTNING_SHADOW = "lightning-shadow";
    public const string DISTANCE = "distance";
    public const string CHAIN = "chain";
    public const string CHAIN_LINK = "chain-link";
    public const string ATTRACTOR = "attractor";
    public const string REPULSOR = "repulsor";
    public const string ROCKET = "rocket";
    public const string UPPER = "upper";
    public const string WALL = "wall";
    public const string WALL_HOLE = "wall-hole";
    public const string LASER_DOT = "laser-dot";
    public const string LASER_END = "laser-end";
    public const string COIN = "coin";
    public const string SHARD = "shard";
    public const string STAR = "star";
    public const string STAR_EMPTY = "star-empty";
    public const string SPARK = "spark";
    public const string SOFT_DOT = "soft-dot";
    public const string BACKDROP = "backdrop";
    public const string VIGNETTE = "vignette";
    public const string ICON_PAUSE = "icon-pause";
    public const string ICON_SOUND = "icon-sound";
    public const string ICON_COIN = "icon-coin";
    public const string ICON_LOCK = "icon-lock";
    public const string ICON_PLAY = "icon-play";
    public const string ICON_BACK = "icon-back";
}
