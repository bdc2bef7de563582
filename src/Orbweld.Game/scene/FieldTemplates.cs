using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The force fields of the attractor and repulsor templates. Each field is a trigger circle on
/// the ball's own object, added after the ball's own collider (the ball takes the first circle
/// as its body) and marked as the field's area, acting on the balls' layer only. Queries that
/// look for balls (the aiming line, blasts, joins) leave the areas out.
/// Forces are in units of one ball's weight (mass 1 under gravity 10), the scale they compete with.
/// </summary>
public static class FieldTemplates
{
    private const float WEIGHT = BoardSettings.BALL_MASS * 10f;

    /// <summary>
    /// Three units reach the second and third rings around the attractor, so it bends the path
    /// of a passing ball without reaching across the board.
    /// </summary>
    public const float ATTRACTOR_RADIUS = 3f;

    /// <summary>
    /// 1.5 weights at one unit (a touching ball), falling off with distance to half a weight at
    /// the edge: a ball below the attractor is held up against it, one passing by is drawn in.
    /// </summary>
    public const float ATTRACTOR_FORCE = -1.5f * WEIGHT;

    /// <summary>Close enough that the repulsor guards its own patch and leaves the rest of the field hanging as built.</summary>
    public const float REPULSOR_RADIUS = 2.5f;

    /// <summary>
    /// 1.5 weights at one unit, falling off with distance. A ball pushed all the way from the
    /// repulsor's surface to the edge of its field gains at most 1.5 × 10 × ln 2.5 ≈ 14 units of
    /// energy, about 5 units per second: it is pushed away, never flung off the board.
    /// </summary>
    public const float REPULSOR_FORCE = 1.5f * WEIGHT;

    /// <summary>
    /// The flat repulsor's balls pass into its field, so a falloff would grow without bound near
    /// its centre; an even 1.2 weights lifts any ball out of it, at most 1.2 × 10 × 2.5 = 30 units
    /// of energy over the whole radius, less the field's drag.
    /// </summary>
    public const float FLAT_REPULSOR_FORCE = 1.2f * WEIGHT;

    /// <summary>Bodies inside a field lose this share of their speed per second, so they settle instead of swinging round it.</summary>
    public const float FIELD_DRAG = 1f;

    public static void DressAttractor(SceneObject ball)
    {
        AddArea(ball, ATTRACTOR_RADIUS);
        AddField(ball, ATTRACTOR_FORCE, ForceFalloff2D.InverseLinear);
    }

    public static void DressRepulsor(SceneObject ball)
    {
        AddArea(ball, REPULSOR_RADIUS);
        AddField(ball, REPULSOR_FORCE, ForceFalloff2D.InverseLinear);
    }

    /// <summary>
    /// The flat repulsor's own collider stays a ball's size (its start-up makes it a trigger, so
    /// balls pass through it); the field has its own area, as the other fields do.
    /// </summary>
    public static void DressRepulsorFlat(SceneObject ball)
    {
        AddArea(ball, REPULSOR_RADIUS);
        AddField(ball, FLAT_REPULSOR_FORCE, ForceFalloff2D.Constant);
    }

    private static void AddArea(SceneObject ball, float radius)
    {
        var area = ball.AddComponent<CircleCollider2D>();
        area.Radius = radius;
        area.IsTrigger = true;
        area.UsedByField = true;
    }

    private static void AddField(SceneObject ball, float force, ForceFalloff2D falloff)
    {
        var field = ball.AddComponent<PointForceField2D>();
        field.ForceMagnitude = force;
        field.Falloff = falloff;
        field.LayerMask = ball.Scene.LayerNames.Mask(SceneNames.BALLS_LAYER);
        field.Drag = FIELD_DRAG;
    }
}
