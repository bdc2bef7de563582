using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The body settings of the holder and link templates. Their classes leave the bodies as the
/// templates make them (only the anchor fixes itself), so what stays put, what rides a rail and
/// what floats is decided here:
/// - anchored and fixed distance balls are kinematic: they are the fixed points of the field
///   until they go;
/// - sliders ride their row's rail (<see cref="RAIL_CONSTRAINTS"/>, <see cref="RAIL_DRAG"/>);
/// - upper balls rise (<see cref="UPPER_GRAVITY_SCALE"/>);
/// - the distance balls keep the ordinary tag "ball": a ball that touches one joins it through its
///   own contact, and a flying ball's contact with it ends the flight as with any ball. Their own
///   join on contact, with a ball of another tag, is left for balls tagged otherwise.
/// </summary>
public static class HolderTemplates
{
    /// <summary>The rail carries a slider's weight and the field's (no fall) while a knock or an uneven load still moves it sideways.</summary>
    public const RigidbodyConstraints2D RAIL_CONSTRAINTS = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;

    /// <summary>
    /// Rail friction: a knock of 3 units per second slides a slider about a ball's width and it
    /// settles within a second, so the field swings visibly without drifting into a wall after
    /// every shot.
    /// </summary>
    public const float RAIL_DRAG = 3f;

    /// <summary>Gravity pulls an upper ball up as hard as it pulls a plain ball down: one upper ball carries one ball's weight.</summary>
    public const float UPPER_GRAVITY_SCALE = -1f;

    public static readonly BodySettings2D FixedBody = BoardSettings.BallBody with { IsKinematic = true };

    public static readonly BodySettings2D RailBody = BoardSettings.BallBody with { LinearDrag = RAIL_DRAG, Constraints = RAIL_CONSTRAINTS };

    public static readonly BodySettings2D UpperBody = BoardSettings.BallBody with { GravityScale = UPPER_GRAVITY_SCALE };
}
