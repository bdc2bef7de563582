using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A loose ball turned into a coin: pays one coin, then the coin jumps up, back towards the
/// field's centre and at the viewer, spinning. The faster the ball fell, the higher it jumps.
/// </summary>
public class Coin : Effect
{
    private const float SPIN = 300f;

    // The ball's fall speed, clamped to this, becomes the upward push.
    private const float SLOWEST_FALL = -10f;
    private const float FASTEST_FALL = -15f;

    public Rigidbody3D? Body;
    public string? WallCollisionClip;
    public string? CoinAddedClip;

    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
        if (Balls.i is not { PlaysOwnLevel: true })
            GameData.Coins++;
        var body = Body ?? throw new InvalidOperationException($"coin '{Name}' has no body");
        body.AddTorque(new Vector3(Random.Range(-SPIN, SPIN), Random.Range(-SPIN, SPIN), Random.Range(-SPIN, SPIN)));
        float x = Random.Range(-1f, 1f) - Pos.X;
        float y = Random.Range(-2f, 2f) - Math.Clamp(ball.Vel.Y, FASTEST_FALL, SLOWEST_FALL);
        float z = -Random.Range(2f, 5f);
        body.AddForce(new Vector3(x, y, z), ForceMode3D.Impulse);
    }
}
