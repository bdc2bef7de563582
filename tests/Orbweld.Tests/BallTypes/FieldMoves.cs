using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

/// <summary>The moves the ball-type tests make on a board: floating balls, touches, timing removals.</summary>
internal static class FieldMoves
{
    /// <summary>A ball of the field that gravity leaves where it is, so that only a push moves it.</summary>
    public static Ball Floating(this BoardWorld world, Vector2 pos, BallType type, BallColor color = BallColor.None)
    {
        var ball = world.PlaceAt(pos, type, color);
        ball.BallBody!.GravityScale = 0f;
        return ball;
    }

    /// <summary>
    /// Tells <paramref name="receiver"/> that <paramref name="other"/>'s collider has just touched
    /// it, between their centres, at the speed the two bodies have now, as the physics reports an impact.
    /// </summary>
    public static void Touch(Ball receiver, SceneObject other)
    {
        var theirs = other.GetComponent<Collider2D>()!;
        var ours = receiver.GetComponent<Collider2D>()!;
        var otherPos = new Vector2(other.Transform.Position.X, other.Transform.Position.Y);
        var point = (receiver.Pos + otherPos) * 0.5f;
        var normal = Vector2.Normalize(otherPos - receiver.Pos);
        var impact = receiver.Vel - (theirs.AttachedRigidbody?.Velocity ?? Vector2.Zero);
        receiver.OnBallCollisionEnter(new Collision2D(theirs, ours, 1, new ContactPoint2D(point, normal), default, impact));
    }

    /// <summary>A wall-tagged solid beside the ball, to touch it with.</summary>
    public static SceneObject Wall(this BoardWorld world, Vector2 pos)
    {
        var wall = world.Scene.CreateObject("TestWall");
        wall.Tag = "wall";
        wall.Transform.Position = new Vector3(pos, 0f);
        wall.AddComponent<CircleCollider2D>().Radius = 0.5f;
        return wall;
    }

    /// <summary>Runs until every ball has left the board and returns the game time each one went.</summary>
    public static double[] RemovalTimes(this BoardWorld world, params Ball[] balls)
    {
        var times = new double[balls.Length];
        Array.Fill(times, double.NaN);
        world.Until(() =>
        {
            for (int i = 0; i < balls.Length; i++)
            {
                if (balls[i].Destroyed && double.IsNaN(times[i]))
                    times[i] = world.Now;
            }
            return times.All(t => !double.IsNaN(t));
        });
        return times;
    }

    /// <summary>Runs frames until one physics step has run, so that impulses given before it show in the velocities.</summary>
    public static void OnePhysicsStep(this BoardWorld world)
    {
        int before = world.Scene.FixedStepCount;
        Assert.True(world.Host.RunUntil(() => world.Scene.FixedStepCount > before, 3));
    }
}
