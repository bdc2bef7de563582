using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A ball breaking into pieces that fly at the viewer. The template holds every piece inactive;
/// a burst wakes between 3 and all but one of them, so no two breaks look the same.
/// </summary>
public class CrashedBallEffect : Effect
{
    protected const int FEWEST_PIECES = 3;
    private const float PIECE_SPIN_CAP = 32f;
    private const float PIECE_SPIN = 600f;

    // The push of the pieces follows the ball's way, but a fast ball must not fling them off screen.
    private const float PUSH_LIMIT = 5f;

#pragma warning disable IDE1006 // the debris templates list their pieces under these names
    public List<MeshRenderer> renderers = new();
    public List<Rigidbody3D> bodies = new();
#pragma warning restore IDE1006

    protected Color ballColor;
    protected Vector2 ballVel;

    public SoundSource? CrashSound;

    public override void Emit(Ball ball)
    {
        base.Emit(ball);
        ballVel = ball.Vel;
        ballColor = ball.RealColor;
        if (!ball.Alive())
            return;
        int count = Random.Range(FEWEST_PIECES, bodies.Count);
        var c = Vector2.Clamp(ballVel, new Vector2(-PUSH_LIMIT), new Vector2(PUSH_LIMIT));
        float z = -2f * c.Length();
        for (int k = 0; k < count; k++)
        {
            var body = bodies[k];
            body.MaxAngularVelocity = PIECE_SPIN_CAP;
            body.Velocity = new Vector3(ballVel, 0f);
            renderers[k].Color = ballColor;
            body.SceneObject.SetActive(true);
            body.AddRelativeTorque(new Vector3(0f, 0f, Random.Range(0f, PIECE_SPIN)));
            float push = Random.Range(0.5f, 1f);
            body.AddForce(new Vector3(c.X * push, c.Y * push, z * push), ForceMode3D.Impulse);
        }
        if (CrashSound is not null)
        {
            CrashSound.Pitch = Random.Range(1.25f, 1.5f);
            CrashSound.Play();
        }
    }
}
