/*
 * Builds, once and in memory, the list of recipes from which the pictures are painted: each holds
 * a name, a pixel size, a painting method and, for stretchable ones, a slice. Building the list
 * paints nothing; a picture comes into being only when its recipe's Render makes a canvas and runs
 * the painting on it. The hand-written recipes come first, and the public list is those followed
 * by the ball faces derived from them. The four small helpers at the end fix the usual sizes, so
 * an entry spells out its size only when it differs.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;
using static Orbweld.Desktop.BallLook;

namespace Orbweld.Desktop;

/// <summary>
/// Every picture the game names, with its size and painting. Nothing is loaded from files. The
/// names are the ones the game's templates and registries give their renderers; a test builds the
/// game's scene and checks that every name it can ask for is here.
/// </summary>
public static class PictureBook
{
    /// <summary>Balls are painted this many pixels across: larger than they are ever shown, so they are only scaled down.</summary>
    public const int BALL = 128;
    /// <summary>
    /// Half a ball's side, and the measure for most odd sizes below: 32 for halves, 16 for
    /// quarters, as in the 64 × 16 line strips. These are integer divisions, so a value that is not
    /// a multiple of 4 would silently round the strips down.
    /// </summary>
    public const int SMALL = 64;

    /// <summary>The screens' pictures are painted at two pixels for each unit of the 540-wide UI space: sharp up to a 1080-wide play area.</summary>
    public const int UI_PIXELS_PER_UNIT = 2;

    /// <summary>Stretchable screen pictures are painted this size, square, their corners within <see cref="UiLook.SLICE_SHARE"/> of each edge.</summary>
    public const int UI = 128;

    /// <summary>The back wall in the shape of its 30 × 40 units behind the board.</summary>
    public const int BACKDROP_WIDTH = 384;
    /// <summary>
    /// Keep 384 : 512 equal to 30 : 40, and both divisible by 8, since the far backdrop is painted
    /// at an eighth, 48 × 64. Size matters to drawing too: DrawListExecutor skips the plain colour
    /// under the backdrop only when the picture is not shown smaller than its atlas region, so a
    /// larger painting needs a larger window before that saving applies.
    /// </summary>
    public const int BACKDROP_HEIGHT = 512;

    /// <summary>
    /// Must stay above All, because static initialisers run in the order they are written. Names
    /// are the keys DrawListExecutor looks up in the atlas; one without a picture is reported once
    /// and not drawn. Each figure yields two recipes, plain and frozen, so the eight figures add
    /// sixteen. FrozenOver is called here and returns the painting to keep, while the other entries
    /// pass their method itself. Paintings work in shares of the canvas, so proportions belong with
    /// the size: the ribbon's 192 × 64 matches the 3 : 1 its painting assumes.
    /// </summary>
    private static readonly PictureRecipe[] painted =
    [
        Ball("ball-simple", White),
        .. Figures.SelectMany(f => new[]
        {
            Ball(f.Name, c => FigurePictures.Paint(c, f.Colour, f.Shape)),
            Ball(BallSprites.Frozen(f.Name), c => FigurePictures.PaintFrozen(c, f.Colour, f.Shape)),
        }),
        Ball("ball-chameleon", BallPictures.Chameleon),
        Ball("ball-bomb", BallPictures.Bomb),
        Ball("ball-bomb-colored", BallPictures.BombColored),
        Ball("bomb-spark", BallPictures.Spark),
        Ball("ball-freeze", BallPictures.Freeze),
        Ball("ball-freeze-colored", BallPictures.FreezeColored),
        Ball("ball-fixed-freeze", BallPictures.FixedFreeze),
        Ball("ball-nitrogen", BallPictures.Nitrogen),
        Ball("ball-anchor", BallPictures.Anchor),
        Ball("ball-anchored", BallPictures.Anchored),
        Ball("ball-slider", BallPictures.Slider),
        Ball("ball-slider-distance", BallPictures.SliderDistance),
        new("slider-rail", BALL * 2, SMALL / 2, BallPictures.Rail),
        Ball("ball-rust", BallPictures.Rust),
        Ball("ball-bubble", BallPictures.Bubble),
        Ball("ball-crashed", BallPictures.Crashed),
        Ball("ball-frozen", BallPictures.Frozen),
        Ball("ball-anchor-frozen", BallPictures.FrozenOver(BallPictures.Anchor)),
        Ball("ball-rust-frozen", BallPictures.FrozenOver(BallPictures.Rust)),
        Ball("ball-slider-frozen", BallPictures.FrozenOver(BallPictures.Slider)),
        Ball("ball-bomb-frozen", BallPictures.FrozenOver(BallPictures.Bomb)),
        Ball("ball-hammer", BallPictures.Hammer),
        Ball("ball-brush", BallPictures.Brush),
        Ball("ball-brush-colored", BallPictures.BrushColored),
        Ball("ball-lightning", BallPictures.Lightning),
        Ball("ball-lightning-colored", BallPictures.LightningColored),
        Ball("lightning-shadow", BallPictures.LightningShadow),
        Ball("ball-distance", BallPictures.Distance),
        Ball("ball-fixed-distance", BallPictures.FixedDistance),
        Ball("ball-chain", BallPictures.Chain),
        Small("chain-link", BallPictures.ChainLink),
        Ball("ball-attractor", BallPictures.Attractor),
        Ball("ball-attractor-flat", BallPictures.AttractorFlat),
        Ball("ball-repulsor", BallPictures.Repulsor),
        Ball("ball-repulsor-flat", BallPictures.RepulsorFlat),
        Ball("ball-upper", BallPictures.Upper),
        Ball("rocket", BallPictures.Rocket),
        new("wall-side", SMALL / 2, SMALL, BoardPictures.SideWall),
        new("wall-ceiling", BALL * 2, SMALL / 2, BoardPictures.Ceiling),
        new("wall-floor", BALL * 2, SMALL / 2, BoardPictures.Floor),
        Small("wall-hole", BoardPictures.WallHole),
        Small("laser-end", BoardPictures.LaserEnd),
        new(DrawNames.LASER_DOT, SMALL / 2, SMALL / 2, BoardPictures.LaserDot),
        Small(DrawNames.BALL_HALO, BoardPictures.BallHalo),
        Ball(DrawNames.BALL_GLOSS, BoardPictures.BallGloss),
        Ball(DrawNames.DARK_BALL_RIM, BoardPictures.DarkBallRim),
        new("line-soft", SMALL, SMALL / 4, EffectPictures.LineSoft),
        new("line-glow", SMALL, SMALL / 4, EffectPictures.LineGlow),
        new(DrawNames.LINE_HALO, SMALL, SMALL / 4, EffectPictures.LineHalo),
        Small("burst-flash", EffectPictures.BurstFlash),
        Ball("shock-wave", EffectPictures.ShockWave),
        Small("coin", BoardPictures.Coin),
        Small("shard", EffectPictures.Shard),
        Small("ice-shard", EffectPictures.IceShard),
        Small("rust-flake", EffectPictures.RustFlake),
        Small("hammer-piece", EffectPictures.HammerPiece),
        Small("anchor-piece", EffectPictures.AnchorPiece),
        Small("snowflake", EffectPictures.Snowflake),
        Small("paint-blob", EffectPictures.PaintBlob),
        Small("paint-stroke", EffectPictures.PaintStroke),
        Ball("star", EffectPictures.Star),
        Ball("star-empty", EffectPictures.StarEmpty),
        Small("spark", BallPictures.Spark),
        Small("soft-dot", EffectPictures.SoftDot),
        new("backdrop", BACKDROP_WIDTH, BACKDROP_HEIGHT, BoardPictures.Backdrop),
        // The same wall painted small: stretched over the window around the play area it is the wall out of focus.
        new(DrawNames.BACKDROP_FAR, BACKDROP_WIDTH / 8, BACKDROP_HEIGHT / 8, BoardPictures.Backdrop),
        new("vignette", SMALL * 2, SMALL * 2, EffectPictures.Vignette),
        new("shadow", SMALL / 4, SMALL / 4, EffectPictures.Solid),
        Small("icon-pause", IconPictures.Pause),
        Small("icon-sound", IconPictures.Sound),
        Small("icon-coin", IconPictures.CoinIcon),
        Small("icon-lock", IconPictures.Lock),
        Small("icon-play", IconPictures.Play),
        Small("icon-back", IconPictures.Back),
        new(UiSpriteNames.WHITE, 16, 16, UiPictures.White, Slice: 6),
        Stretched(UiSpriteNames.PANEL, UiPictures.Panel),
        Stretched(UiSpriteNames.PANEL_HEADER, UiPictures.PanelHeader),
        Stretched(UiSpriteNames.BUTTON, UiPictures.Button),
        Stretched(UiSpriteNames.BUTTON_SMALL, UiPictures.ButtonSmall),
        Stretched(UiSpriteNames.BUTTON_DISABLED, UiPictures.ButtonDisabled),
        Stretched(UiSpriteNames.BAR_BACK, UiPictures.BarBack),
        Stretched(UiSpriteNames.BAR_FILL, UiPictures.BarFill),
        Stretched(UIFocus.RING_SPRITE, UiPictures.FocusRing),
        Ui(UiSpriteNames.BUTTON_ROUND, UiPictures.ButtonRound),
        Ui(UiSpriteNames.TIMER_RING, UiPictures.TimerRing),
        Ui(UiSpriteNames.GLOW, UiPictures.Glow),
        new(UiSpriteNames.RAYS, UI * 2, UI * 2, UiPictures.Rays),
        Small(UiSpriteNames.SPARKLE, UiPictures.Sparkle),
        new(UiSpriteNames.NEW_BEST, UI * 3 / 2, UI / 2, UiPictures.NewBest),
        Ui(UiSpriteNames.STAR, UiIcons.Star),
        Ui(UiSpriteNames.STAR_EMPTY, UiIcons.StarEmpty),
        Ui(UiSpriteNames.COIN, UiIcons.Coin),
        Ui(UiSpriteNames.PAUSE, UiIcons.Pause),
        Ui(UiSpriteNames.RESTART, UiIcons.Restart),
        Ui(UiSpriteNames.HOME, UiIcons.Home),
        Ui(UiSpriteNames.NEXT, UiIcons.Next),
        Ui(UiSpriteNames.PLAY, UiIcons.Play),
        Ui(UiSpriteNames.AD_VIDEO, UiIcons.AdVideo),
        Ui(UiSpriteNames.BACK, UiIcons.Back),
        Ui(UiSpriteNames.CLOSE, UiIcons.Close),
        Ui(UiSpriteNames.HAMMER, UiIcons.Hammer),
        Ui(UiSpriteNames.BRUSH, UiIcons.Brush),
        Ui(UiSpriteNames.LIGHTNING, UiIcons.Lightning),
        Ui(UiSpriteNames.BONUS, UiIcons.Bonus),
        Ui(UiSpriteNames.TROPHY, UiIcons.Trophy),
        Ui(UiSpriteNames.LOCK, UiIcons.Lock),
        Ui(UiSpriteNames.TUTORIAL_HAND, UiIcons.TutorialHand),
        Ui(UiSpriteNames.SHOTS, UiIcons.Shots),
        .. MenuPictures.All,
        .. HouseAdPictures.All,
    ];

    /// <summary>
    /// Made once and then shared. The faces are derived from the hand-written list, not from this
    /// one, which is still null while its own initialiser runs. DrawListExecutor finds a face by
    /// ball and tint and draws it as one quad in place of the shadow, ball and gloss; a tint
    /// without a face is drawn layer by layer.
    /// </summary>
    public static IReadOnlyList<PictureRecipe> All { get; } = [.. painted, .. BallFaces.For(painted)];

    /// <summary>The colour-blind look's figure balls, by the names the game gives them, each in the colour it stands for.</summary>
    private static IEnumerable<(string Name, Vector4 Colour, Func<Vector2, float> Shape)> Figures =>
    [
        (BallSprites.Figures[BallColor.White], Grey(0.93f), FigurePictures.Circle),
        (BallSprites.Figures[BallColor.Black], Grey(0.34f), FigurePictures.Square),
        (BallSprites.Figures[BallColor.Green], Rgba(0.3f, 0.85f, 0.3f), FigurePictures.Triangle),
        (BallSprites.Figures[BallColor.Aqua], Rgba(0.25f, 0.9f, 0.95f), FigurePictures.Drop),
        (BallSprites.Figures[BallColor.Red], Rgba(0.95f, 0.25f, 0.25f), FigurePictures.Heart),
        (BallSprites.Figures[BallColor.Blue], Rgba(0.25f, 0.4f, 1f), FigurePictures.Diamond),
        (BallSprites.Figures[BallColor.Yellow], Rgba(1f, 0.9f, 0.2f), FigurePictures.FivePointStar),
        (BallSprites.Figures[BallColor.Violet], Rgba(0.7f, 0.35f, 0.95f), FigurePictures.Cross),
    ];

    /// <summary>
    /// Leaves Slice at 0, so the picture stretches whole. It also serves pictures that are not
    /// balls but need the same detail, such as the star and the shock wave.
    /// </summary>
    private static PictureRecipe Ball(string name, Action<Canvas> paint) => new(name, BALL, BALL, paint);

    /// <summary>
    /// A quarter of a ball's pixels, 4,096 against 16,384, for pieces, icons and glows.
    /// </summary>
    private static PictureRecipe Small(string name, Action<Canvas> paint) => new(name, SMALL, SMALL, paint);

    /// <summary>
    /// Unsliced, so a partial fill cuts the picture instead of shortening it, and a widget that is
    /// not square distorts it. The size equals a ball's but follows its own constant.
    /// </summary>
    private static PictureRecipe Ui(string name, Action<Canvas> paint) => new(name, UI, UI, paint);

    /// <summary>
    /// The slice is 128 × 0.3125 = 40 pixels, leaving 48 to stretch. UiLook's box starts 0.04 from
    /// the edge and its corner takes 0.26, together 0.30 or 38.4 pixels, so the rounding fits
    /// inside the slice. Changing HALF, CORNER or SLICE_SHARE must keep that so, or the curve is
    /// stretched. On a play area 1080 wide the border is drawn 40 pixels thick, on 540 wide 20.
    /// </summary>
    private static PictureRecipe Stretched(string name, Action<Canvas> paint) => new(name, UI, UI, paint, Slice: (int)(UI * UiLook.SLICE_SHARE));
}
