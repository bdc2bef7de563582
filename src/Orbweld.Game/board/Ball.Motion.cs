using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Ball
{
    /// <summary>The straight shot: the ball leaves the launcher with this velocity.</summary>
    public void Shot(Vector2 force)
    {
        IsKinematic = false;
        Moving = true;
        Transform.SetParent(Board.Transform);
        if (BallBody is not null)
            BallBody.Velocity = force;
        if (ballCollider is not null)
            ballCollider.IsTrigger = false;
    }

    /// <summary>The aimed shot along the laser's reflected path.</summary>
    public void Shot(Vector3[] points, float shotStretch)
    {
        Transform.SetParent(Board.Transform);
        if (BallBody is not null)
            BallBody.IsKinematic = false;
        if (ballCollider is not null)
            ballCollider.IsTrigger = false;
        gunBall = false;
        StartBallRoutine(ShotRoutine(points, shotStretch));
    }

    /// <summary>
    /// The velocity is re-aimed only at each waypoint, when a guide point moving at the shot's
    /// speed reaches it; between waypoints the physics (gravity included) moves the ball. The first
    /// contact with a ball ends the flight and with it the re-aiming.
    /// </summary>
    private IEnumerator ShotRoutine(Vector3[] points, float shotStretch)
    {
        Moving = true;
        float speed = shotStretch;
        var guide = Transform.Position;
        foreach (var point in points)
        {
            var toPoint = point - Transform.Position;
            float length = toPoint.Length();
            var direction = length > 0.00001f ? toPoint / length : Vector3.Zero;
            if (BallBody is not null)
                BallBody.Velocity = new Vector2(direction.X * shotStretch, direction.Y * shotStretch);
            while (guide != point && Moving)
            {
                guide = MoveTowards(guide, point, speed * Time.DeltaTime);
                yield return null;
            }
            yield return null;
            if (!Moving)
                yield break;
        }
        yield return null;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }

    public void AddForceAtPosition(Vector2 force, Vector2 pos) =>
        BallBody?.AddForceAtPosition(force, pos, ForceMode2D.Impulse);

    /// <summary>The solid balls within the radius, in query order; this ball too while it still has its collider.</summary>
    public List<Ball> OverlapCircle(float radius)
    {
        int count = OverlapSolid(radius, overlapCircleColliders);
        var result = new List<Ball>(count);
        for (int i = 0; i < count; i++)
        {
            var collider = overlapCircleColliders[i];
            overlapCircleColliders[i] = null!;
            if (collider is null || collider.IsTrigger || collider.AttachedRigidbody is null)
                continue;
            var ball = collider.GetComponent<Ball>();
            if (ball is not null)
                result.Add(ball);
        }
        return result;
    }

    /// <summary>
    /// The ball colliders around this ball, triggers left out by the query itself: the force
    /// fields of attractors and repulsors are wide trigger circles on the balls' layer, and
    /// filtering them afterwards would let them crowd real balls out of the small buffers.
    /// </summary>
    private int OverlapSolid(float radius, Collider2D[] buffer) =>
        Scene.Physics2D.OverlapCircle(Pos, radius, buffer, QueryFilter2D.Solid(Scene.LayerNames.Mask(SceneNames.BALLS_LAYER)));

    /// <summary>
    /// Pushes the bodies around this ball away from it, harder the closer they are. Called once
    /// the ball's own collider is gone, so it never pushes itself. A body exactly on the centre
    /// has no direction to go and is left alone rather than given an infinite push.
    /// </summary>
    public void ForceBodies(float radius, float stretch)
    {
        var forceColliders = Scene.State<BallScratch>().ForceColliders;
        int count = OverlapSolid(radius, forceColliders);
        for (int i = 0; i < count; i++)
        {
            var collider = forceColliders[i];
            forceColliders[i] = null!;
            var body = collider?.AttachedRigidbody;
            if (collider is null || collider.IsTrigger || body is null)
                continue;
            var offset = body.Position - Pos;
            float distance = offset.Length();
            if (distance < 0.00001f)
                continue;
            body.AddForce(offset / distance * stretch / distance, ForceMode2D.Impulse);
        }
    }
}
