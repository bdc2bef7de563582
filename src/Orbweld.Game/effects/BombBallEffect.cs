using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A bomb going off: the blast, then a higher crash a tenth of a second later.</summary>
public class BombBallEffect : Effect
{
    private static readonly Wait crashDelay = Wait.Seconds(0.1f);

#pragma warning disable IDE1006 // the bomb templates name the second sound so
    public SoundSource? crashBallSound;
#pragma warning restore IDE1006

    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        base.Emit(ball);
        SetVelocity(PS, new Vector3(ball.Vel, 0f));
        StartRoutine(PlayCrash());
    }

    private IEnumerator PlayCrash()
    {
        yield return crashDelay;
        if (crashBallSound is null)
            yield break;
        crashBallSound.Pitch = Random.Range(1.5f, 2f);
        crashBallSound.Play();
    }
}
