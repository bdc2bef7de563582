/*
 * Emit plays the pitched sound and sets the effect's end through its base, then throws the anchor
 * piece with random spin and velocity.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>An anchored ball letting go: its anchor piece tumbles up and towards the viewer.</summary>
public class AnchoredBallEffect : Effect
{
    private const float SPIN = 100f;

    public Rigidbody3D? AnchorBody;

    public override void Emit(Ball ball)
    {
        // Must precede the base Emit, which starts the sound.
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
        var body = AnchorBody ?? throw new InvalidOperationException($"effect '{Name}' has no anchor body");
        float vx = Random.Range(-1f, 1f);
        float vy = Random.Range(3f, 5f);
        float vz = Random.Range(-5f, -2f);
        body.AddRelativeTorque(new Vector3(Random.Range(-SPIN, SPIN), Random.Range(-SPIN, SPIN), Random.Range(-SPIN, SPIN)));
        // Assigned rather than pushed, so neither mass nor earlier motion alters the throw.
        body.Velocity = new Vector3(vx, vy, vz);
    }
}
