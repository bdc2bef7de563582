using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The templates of the balls that hold and link the field. Their classes leave the bodies as
/// these make them, so what is fixed, what rides a rail and what floats is decided here.
/// </summary>
public static class HolderTemplates
{
    /// <summary>
    /// Rides its row's rail: the rail carries its weight (no fall) while a knock or an uneven
    /// load still moves it sideways.
    /// </summary>
    public const RigidbodyConstraints2D RAIL_CONSTRAINTS = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;

    /// <summary>
    /// Rail friction: a shot's knock slides a slider a ball or two and it settles within about
    /// a second, so the field swings visibly without drifting into a wall after every shot.
    /// </summary>
    public const float RAIL_DRAG = 3f;

    /// <summary>Gravity pulls an upper ball up as hard as it pulls a plain ball down: one upper ball carries one ball's weight.</summary>
    public const float UPPER_GRAVITY_SCALE = -1f;

    // The anchor makes itself kinematic; its template is a plain body.
    public static readonly Template Anchor = BallTemplates.Make<AnchorBall>("AnchorBall", "ball-anchor");

    // The coloured and distance holders are the fixed points of the field until they go.
    public static readonly Template Anchored = BallTemplates.Make<AnchoredBall>("AnchoredBall", "ball-anchored", kinematic: true);
    public static readonly Template FixedDistance = BallTemplates.Make<FixedDistanceBall>("FixedDistanceBall", "ball-fixed-distance", kinematic: true);

    public static readonly Template Slider = BallTemplates.Make<SliderBall>("SliderBall", "ball-slider", drag: RAIL_DRAG, constraints: RAIL_CONSTRAINTS);
    public static readonly Template SliderDistance = BallTemplates.Make<SliderDistanceBall>("SliderDistanceBall", "ball-slider-distance", drag: RAIL_DRAG, constraints: RAIL_CONSTRAINTS);

    // The distance balls keep the ordinary tag: a ball that touches one joins it through its own
    // contact, and a flying ball's contact with it ends the flight as with any ball. Their own
    // join on contact (with a ball of another tag) is then left for balls tagged otherwise.
    public static readonly Template Distance = BallTemplates.Make<DistanceBall>("DistanceBall", "ball-distance");

    public static readonly Template Chain = BallTemplates.Make<ChainBall>("ChainBall", "ball-chain");

    public static readonly Template Upper = BallTemplates.Make<UpperBall>("UpperBall", "ball-upper", gravityScale: UPPER_GRAVITY_SCALE);
}
