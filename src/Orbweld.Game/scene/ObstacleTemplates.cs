using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The designer values of the obstacle family: only the hammer has any.</summary>
public static class ObstacleTemplates
{
    // A blow gives the struck ball an impulse of a tenth of this: 5, what a popping plain ball
    // gives its touching neighbours, enough to shake a chain ball loose without flinging it away.
    public const float HAMMER_FORCE = 50f;

    // Heavy and springy: a blow counts at the speed of its impact, and the hammer must come out of
    // it well above 2 (about half its speed from a loose ball, most of it back from a hanging one)
    // for its next blows to count too, as it goes on through the field.
    public const float HAMMER_MASS = 3f;
    public const float HAMMER_BOUNCINESS = 0.8f;

    public static readonly BodySettings2D HammerBody = BoardSettings.BallBody with { Mass = HAMMER_MASS };

    public static void DressHammer(SceneObject ball)
    {
        ball.GetComponent<HammerBall>()!.Force = HAMMER_FORCE;
        ball.GetComponent<CircleCollider2D>()!.Bounciness = HAMMER_BOUNCINESS;
    }
}
