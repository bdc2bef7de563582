using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A trigger area that moves the balls entering it to its exit.</summary>
public class Portal : Behaviour
{
    /// <summary>Balls come out in front of the board's plane, so they are drawn over what is there.</summary>
    private const float EXIT_Z = -1f;

    public SceneObject? Out;
    /// <summary>The tag of the objects it moves; a designer setting that hides the object's own tag by the game's name for it.</summary>
    public new string Tag = SceneNames.BALL_TAG;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Out is null || other.Tag != Tag)
            return;
        var ball = other.GetComponent<Ball>();
        if (ball is null)
            return;
        var exit = Out.Transform.Position;
        ball.Transform.Position = new Vector3(exit.X, exit.Y, EXIT_Z);
    }
}
