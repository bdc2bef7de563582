using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The hammer breaking: the debris burst, then a second, gentler kick to a fresh number of
/// pieces along the hammer's full, unclamped swing.
/// </summary>
public class HammerBallEffect : CrashedBallEffect
{
    private const float SECOND_SPIN = 100f;

    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
        if (!ball.Alive())
            return;
        int count = Random.Range(FEWEST_PIECES, bodies.Count);
        var v = ball.Vel;
        float m = v.Length();
        for (int k = 0; k < count; k++)
        {
            var body = bodies[k];
            body.Velocity = new Vector3(ballVel, 0f);
            body.SceneObject.SetActive(true);
            body.AddRelativeTorque(new Vector3(0f, 0f, Random.Range(0f, SECOND_SPIN)));
            float push = Random.Range(0.5f, 1f);
            body.AddForce(new Vector3(v.X * push, v.Y * push, -m * push), ForceMode3D.Impulse);
        }
    }
}
