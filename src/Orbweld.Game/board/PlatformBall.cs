using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A fixed ball placed in the scene that catches every ball touching it. A caught ball counts as
/// a base and leaves colour chains until the platform lets go.
/// </summary>
public class PlatformBall : Behaviour
{
    private const float JOINT_FREQUENCY = 20f;
    private const float JOINT_DISTANCE = 1f;

    /// <summary>Critically damped: a caught ball settles without swinging.</summary>
    private const float JOINT_DAMPING = 1f;

    public Rigidbody2D? Body;
    public CircleCollider2D? Collider;
    private readonly List<SpringJoint2D> joints = new();
    private readonly List<Ball> joinedBalls = new();
    public string JoinTag = SceneNames.BALL_TAG;

    /// <summary>The balls it holds, in the order they were caught.</summary>
    public IReadOnlyList<Ball> JoinedBalls => joinedBalls;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Rigidbody is null || collision.Tag != JoinTag)
            return;
        var ball = collision.SceneObject.GetComponent<Ball>();
        if (ball is null || joinedBalls.Contains(ball))
            return;
        var joint = SceneObject.AddComponent<SpringJoint2D>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.AutoConfigureDistance = false;
        joint.Frequency = JOINT_FREQUENCY;
        joint.EnableCollision = false;
        joint.ConnectedBody = collision.Rigidbody;
        joint.DampingRatio = JOINT_DAMPING;
        joint.Distance = JOINT_DISTANCE;
        joints.Add(joint);
        joinedBalls.Add(ball);
        ball.ConnectedWithBase = true;
    }

    public void ClearJoints()
    {
        if (Collider is not null)
            Collider.Enabled = false;
        foreach (var joint in joints)
            Scene.Destroy(joint);
        joints.Clear();
        foreach (var ball in joinedBalls)
            ball.ConnectedWithBase = false;
        joinedBalls.Clear();
    }

    /// <summary>Rises a row, letting its balls go, and leaves a new ball of the type where it was.</summary>
    public void MoveUp(BallType type, bool oddLine)
    {
        var p = Transform.Position;
        ClearJoints();
        Transform.Position = p + Vector3.UnitY;
        if (Collider is not null)
            Collider.Enabled = true;
        var board = Balls.i!;
        var boardPos = board.Transform.Position;
        board.CreateBall(new Vector2(p.X - boardPos.X, p.Y - boardPos.Y), type, board.GetRandomColor(1, 9));
    }
}
