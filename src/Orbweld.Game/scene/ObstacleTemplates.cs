using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The designer values of the obstacle family: only the hammer has one.</summary>
public static class ObstacleTemplates
{
    // A blow gives the struck ball an impulse of a tenth of this: 5, what a popping plain ball
    // gives its touching neighbours, enough to shake a chain ball loose without flinging it away.
    public const float HAMMER_FORCE = 50f;

    public static void DressHammer(SceneObject ball) => ball.GetComponent<HammerBall>()!.Force = HAMMER_FORCE;
}
