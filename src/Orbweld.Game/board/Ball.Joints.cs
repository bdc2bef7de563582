using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Ball
{
    /// <summary>
    /// Joins two balls unless either refuses joints or they are already joined. The stiffer
    /// type gives way: the longer rest length and the softer frequency of the two win.
    /// </summary>
    public bool Join(Ball ball)
    {
        if (!CanJoin || !ball.CanJoin || Joints.ContainsKey(ball) || ball.Joints.ContainsKey(this))
            return false;
        float distance = Math.Max(JointLength, ball.JointLength);
        float frequency = Math.Min(JointFrequency, ball.JointFrequency);
        return CreateJointWithBall(ball, distance, frequency) is not null;
    }

    /// <summary>One joint object, anchored at both centres, held in both balls' dictionaries.</summary>
    public SpringJoint2D CreateJointWithBall(Ball ball, float distance, float frequency)
    {
        var joint = SceneObject.AddComponent<SpringJoint2D>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.AutoConfigureDistance = false;
        joint.Frequency = frequency;
        joint.EnableCollision = false;
        joint.ConnectedBody = ball.BallBody;
        joint.DampingRatio = 0f;
        joint.Distance = distance;
        AddBallJoint(ball, joint);
        ball.AddBallJoint(this, joint);
        return joint;
    }

    /// <summary>Lets go of every neighbour and drops the collider: the ball is leaving the board.</summary>
    public void ClearJoints()
    {
        if (Joints.Count > 0)
        {
            // Unjoining changes the joints, so they are walked from a copy; the copy is a stretch
            // of one list the scene's balls share, so that a ball a type's Unjoin sets off can clear its own too.
            var unjoining = Scene.State<BallScratch>().Unjoining;
            int first = unjoining.Count;
            unjoining.AddRange(Joints.Keys);
            int end = unjoining.Count;
            for (int k = first; k < end; k++)
                Unjoin(unjoining[k]);
            unjoining.RemoveRange(first, end - first);
        }
        if (ballCollider.Alive())
            Scene.Destroy(ballCollider);
    }
}
