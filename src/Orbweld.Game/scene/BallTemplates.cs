/*
 * Each field holds a template that pairs a name with a build delegate; making the field creates no
 * ball, since the scene work waits until the delegate gets a Scene. Make supplies the shared
 * recipe, and a type varies it through its class, its sprite, an optional dress method and an
 * optional body. BoardTemplate copies these fields into the board's settings, so a type added here
 * also needs a line there. The slider rail has its own delegate because it is a plain picture with
 * no body, collider or Ball class.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The ball templates, one per type: an object tagged "ball" on the layer "balls" (the contact
/// rules and the circle searches rely on both) with a body, a circle collider, a sprite and the
/// type's class. The holders' body settings are explained in <see cref="HolderTemplates"/>.
/// </summary>
public static class BallTemplates
{
    /// <summary>
    /// With neither dress nor body given, the ball gets BoardSettings.BallBody and no child
    /// objects.
    /// </summary>
    public static readonly Template Simple = Make<SimpleBall>("SimpleBall", "ball-simple");
    public static readonly Template Chameleon = Make<ChameleonBall>("ChameleonBall", "ball-chameleon");
    /// <summary>
    /// The class and the dress method must match: DressFreeze looks up a FreezeBall on the object
    /// and writes to it without a null check, so pairing it with another class would throw while
    /// the ball is built.
    /// </summary>
    public static readonly Template Freeze = Make<FreezeBall>("FreezeBall", "ball-freeze", BlastTemplates.DressFreeze);
    public static readonly Template Brush = Make<BrushBall>("BrushBall", "ball-brush", PaintTemplates.DressBrush);
    public static readonly Template Bomb = Make<BombBall>("BombBall", "ball-bomb", BlastTemplates.DressBomb);
    public static readonly Template Lightning = Make<LightningBall>("LightningBall", "ball-lightning", PaintTemplates.DressLightning);
    /// <summary>
    /// The named argument skips dress, which stays null, and replaces only the body; collider, tag
    /// and layer stay those of a common ball.
    /// </summary>
    public static readonly Template Anchored = Make<AnchoredBall>("AnchoredBall", "ball-anchored", body: HolderTemplates.FixedBody);
    public static readonly Template Anchor = Make<AnchorBall>("AnchorBall", "ball-anchor");
    public static readonly Template Slider = Make<SliderBall>("SliderBall", "ball-slider", body: HolderTemplates.RailBody);
    public static readonly Template Rust = Make<RustBall>("RustBall", "ball-rust");
    public static readonly Template Bubble = Make<BubbleBall>("BubbleBall", "ball-bubble");
    /// <summary>
    /// Needs both extras, so the arguments go by position: the dress method first, then the body.
    /// </summary>
    public static readonly Template Hammer = Make<HammerBall>("HammerBall", "ball-hammer", ObstacleTemplates.DressHammer, ObstacleTemplates.HammerBody);
    public static readonly Template Frozen = Make<FrozenBall>("FrozenBall", "ball-frozen");
    public static readonly Template Crashed = Make<CrashedBall>("CrashedBall", "ball-crashed");
    public static readonly Template Upper = Make<UpperBall>("UpperBall", "ball-upper", body: HolderTemplates.UpperBody);
    public static readonly Template FreezeColored = Make<FreezeColored>("FreezeColored", "ball-freeze-colored", BlastTemplates.DressFreezeColored);
    public static readonly Template BrushColored = Make<BrushColored>("BrushColored", "ball-brush-colored", PaintTemplates.DressBrushColored);
    public static readonly Template BombColored = Make<BombColored>("BombColored", "ball-bomb-colored", BlastTemplates.DressBombColored);
    public static readonly Template LightningColored = Make<LightningColored>("LightningColored", "ball-lightning-colored");
    public static readonly Template Distance = Make<DistanceBall>("DistanceBall", "ball-distance");
    public static readonly Template FixedFreeze = Make<FixedFreezeBall>("FixedFreezeBall", "ball-fixed-freeze", body: HolderTemplates.FixedBody);
    public static readonly Template Repulsor = Make<RepulsorBall>("RepulsorBall", "ball-repulsor", FieldTemplates.DressRepulsor);
    public static readonly Template Attractor = Make<AttractorBall>("AttractorBall", "ball-attractor", FieldTemplates.DressAttractor);
    public static readonly Template FixedDistance = Make<FixedDistanceBall>("FixedDistanceBall", "ball-fixed-distance", body: HolderTemplates.FixedBody);
    public static readonly Template Chain = Make<ChainBall>("ChainBall", "ball-chain");
    public static readonly Template Nitrogen = Make<NitrogenBall>("NitrogenBall", "ball-nitrogen", BlastTemplates.DressNitrogen);
    public static readonly Template SliderDistance = Make<SliderDistanceBall>("SliderDistanceBall", "ball-slider-distance", body: HolderTemplates.RailBody);
    public static readonly Template RepulsorFlat = Make<RepulsorBallFlat>("RepulsorBallFlat", "ball-repulsor-flat", FieldTemplates.DressRepulsorFlat);
    public static readonly Template AttractorFlat = Make<AttractorBallFlat>("AttractorBallFlat", "ball-attractor-flat", FieldTemplates.DressAttractor);

    /// <summary>The rail laid across a row that holds sliders: a long thin bar behind the balls.</summary>
    public static readonly Template SliderRail = new("SliderRail", scene =>
    {
        var rail = scene.CreateObject("SliderRail");
        var renderer = rail.AddComponent<SpriteRenderer>();
        renderer.Sprite = "slider-rail";
        // Balls stand one unit apart and are one unit wide, so a row of n balls spans n units and
        // the rail is one unit longer; 10 columns would give 11.
        renderer.Size = new Vector2(Level.MAX_COLS + 1, 0.2f);
        // One step under the balls (10 - 1 = 9) but still over a blast's hole in the back wall,
        // which is drawn at 8.
        renderer.SortingOrder = BoardSettings.BALL_SORTING_ORDER - 1;
        return rail;
    });

    /// <summary>The common ball; <paramref name="dress"/> adds a type's own parts once its class is on the object.</summary>
    private static Template Make<T>(string name, string sprite, Action<SceneObject>? dress = null, BodySettings2D? body = null) where T : Ball, new() =>
        new(name, scene =>
        {
            var ball = scene.CreateObject(name);
            ball.Tag = SceneNames.BALL_TAG;
            // The layer number is looked up by name in the scene being built, so it can only be
            // resolved here and not when the template field is made.
            ball.Layer = scene.LayerNames.Index(SceneNames.BALLS_LAYER);
            // A null body means the common one, with mass 1 and drag 0.3. A replacement is used
            // whole and is not merged with BallBody, so it must carry its own mass, drag and sweep
            // setting.
            ball.AddComponent<Rigidbody2D>().Settings = body ?? BoardSettings.BallBody;
            var collider = ball.AddComponent<CircleCollider2D>();
            collider.Radius = BoardSettings.BALL_RADIUS;
            var renderer = ball.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            // The picture is as wide as the collider's diameter, 2 * 0.5 = 1 unit on both axes, so
            // balls one grid unit apart look as if they touch just where their colliders do.
            // Change the radius and both follow.
            renderer.Size = new Vector2(2f * BoardSettings.BALL_RADIUS);
            renderer.SortingOrder = BoardSettings.BALL_SORTING_ORDER;
            ball.AddComponent<T>();
            // Kept last: the dress methods fetch the type's class with GetComponent and hang
            // children under the ball, so run before AddComponent they would find no class to fill
            // in.
            dress?.Invoke(ball);
            return ball;
        });
}
