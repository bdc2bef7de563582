using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>What the distance balls share: an arc along each of their joints, and their join on contact.</summary>
internal static class DistanceJoints
{
    /// <summary>The arc takes the joined ball's colour, so a soft link shows what it holds.</summary>
    public static void DrawArc(Ball ball, Ball other)
    {
        var arc = ball.Board.Effects?.EmitJointLightning();
        if (arc is null)
            return;
        arc.Emit(ball, other, 6);
        arc.StartColor = other.RealColor;
        arc.EndColor = other.RealColor;
    }

    /// <summary>A ball of the same tag joins it from its own side; this side takes the others.</summary>
    public static void JoinOtherTag(Ball ball, Collision2D contact)
    {
        if (contact.Tag == ball.Tag)
            return;
        var other = contact.SceneObject.GetComponent<Ball>();
        if (other is not null)
            ball.Join(other);
    }
}
