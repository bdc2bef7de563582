using Orbweld_Engine;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>Every picture the game names, with its size and painting. Nothing is loaded from files.</summary>
public static class PictureBook
{
    /// <summary>Balls are painted this many pixels across: larger than they are ever shown, so they are only scaled down.</summary>
    public const int BALL = 128;
    public const int SMALL = 64;

    public static IReadOnlyList<PictureRecipe> All { get; } =
    [
        Ball(SpriteNames.BALL, White),
        Ball(SpriteNames.FIGURE_WHITE, c => FigurePictures.Paint(c, Grey(0.93f), FigurePictures.Ring)),
        Ball(SpriteNames.FIGURE_BLACK, c => FigurePictures.Paint(c, Grey(0.3f), FigurePictures.Square)),
        Ball(SpriteNames.FIGURE_GREEN, c => FigurePictures.Paint(c, Rgba(0.3f, 0.85f, 0.3f), FigurePictures.Triangle)),
        Ball(SpriteNames.FIGURE_AQUA, c => FigurePictures.Paint(c, Rgba(0.25f, 0.9f, 0.95f), FigurePictures.Diamond)),
        Ball(SpriteNames.FIGURE_RED, c => FigurePictures.Paint(c, Rgba(0.95f, 0.25f, 0.25f), FigurePictures.Cross)),
        Ball(SpriteNames.FIGURE_BLUE, c => FigurePictures.Paint(c, Rgba(0.25f, 0.4f, 1f), FigurePictures.FivePointStar)),
        Ball(SpriteNames.FIGURE_YELLOW, c => FigurePictures.Paint(c, Rgba(1f, 0.9f, 0.2f), FigurePictures.Plus)),
        Ball(SpriteNames.FIGURE_VIOLET, c => FigurePictures.Paint(c, Rgba(0.7f, 0.35f, 0.95f), FigurePictures.Hexagon)),
        Ball(SpriteNames.CHAMELEON, BallPictures.Chameleon),
        Ball(SpriteNames.BOMB, BallPictures.Bomb),
        Ball(SpriteNames.BOMB_SPARK, BallPictures.Spark),
        Ball(SpriteNames.FREEZE, BallPictures.Freeze),
        Ball(SpriteNames.NITROGEN, BallPictures.Nitrogen),
        Ball(SpriteNames.ANCHOR, BallPictures.Anchor),
        Ball(SpriteNames.ANCHORED, BallPictures.Anchored),
        Ball(SpriteNames.SLIDER, BallPictures.Slider),
        new(SpriteNames.SLIDER_RAIL, BALL * 2, SMALL / 2, BallPictures.Rail),
        Ball(SpriteNames.RUST, BallPictures.Rust),
        Ball(SpriteNames.BUBBLE, BallPictures.Bubble),
        Ball(SpriteNames.CRASHED, BallPictures.Crashed),
        Ball(SpriteNames.FROZEN, BallPictures.Frozen),
        Ball(SpriteNames.ANCHOR_FROZEN, BallPictures.FrozenOver(BallPictures.Anchor)),
        Ball(SpriteNames.RUST_FROZEN, BallPictures.FrozenOver(BallPictures.Rust)),
        Ball(SpriteNames.SLIDER_FROZEN, BallPictures.FrozenOver(BallPictures.Slider)),
        Ball(SpriteNames.BOMB_FROZEN, BallPictures.FrozenOver(BallPictures.Bomb)),
        Ball(SpriteNames.HAMMER, BallPictures.Hammer),
        Ball(SpriteNames.BRUSH, BallPictures.Brush),
        Ball(SpriteNames.LIGHTNING, BallPictures.Lightning),
        Ball(SpriteNames.LIGHTNING_SHADOW, BallPictures.LightningShadow),
        Ball(SpriteNames.DISTANCE, BallPictures.Distance),
        Ball(SpriteNames.CHAIN, BallPictures.Chain),
        Small(SpriteNames.CHAIN_LINK, BallPictures.ChainLink),
        Ball(SpriteNames.ATTRACTOR, BallPictures.Attractor),
        Ball(SpriteNames.REPULSOR, BallPictures.Repulsor),
        Ball(SpriteNames.ROCKET, BallPictures.Rocket),
        Ball(SpriteNames.UPPER, BallPictures.Upper),
        new(SpriteNames.WALL, SMALL / 2, SMALL, EffectPictures.Wall),
        Small(SpriteNames.WALL_HOLE, EffectPictures.WallHole),
        Small(SpriteNames.LASER_DOT, EffectPictures.LaserDot),
        Small(SpriteNames.LASER_END, EffectPictures.LaserEnd),
        Small(SpriteNames.COIN, EffectPictures.Coin),
        Small(SpriteNames.SHARD, EffectPictures.Shard),
        Ball(SpriteNames.STAR, EffectPictures.Star),
        Ball(SpriteNames.STAR_EMPTY, EffectPictures.StarEmpty),
        Small(SpriteNames.SPARK, BallPictures.Spark),
        Small(SpriteNames.SOFT_DOT, EffectPictures.SoftDot),
        new(SpriteNames.BACKDROP, SMALL, SMALL, EffectPictures.Backdrop),
        new(SpriteNames.VIGNETTE, SMALL * 2, SMALL * 2, EffectPictures.Vignette),
        Small(SpriteNames.ICON_PAUSE, IconPictures.Pause),
        Small(SpriteNames.ICON_SOUND, IconPictures.Sound),
        Small(SpriteNames.ICON_COIN, IconPictures.CoinIcon),
        Small(SpriteNames.ICON_LOCK, IconPictures.Lock),
        Small(SpriteNames.ICON_PLAY, IconPictures.Play),
        Small(SpriteNames.ICON_BACK, IconPictures.Back),
    ];

    private static PictureRecipe Ball(string name, Action<Canvas> paint) => new(name, BALL, BALL, paint);

    private static PictureRecipe Small(string name, Action<Canvas> paint) => new(name, SMALL, SMALL, paint);
}
