using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A colourless bomb. Anything it touches lights its fuse, a wall as well as a ball; a second
/// later it blasts: it pushes the balls within twice its radius and makes those within its radius
/// explode in turn, so bombs set each other off across the field.
/// </summary>
public class BombBall : Ball
{
    /// <summary>Each unit of distance from the bomb delays a neighbour's explosion by this much.</summary>
    private const float EXPLODE_DELAY_PER_UNIT = 0.011f;

    public float Radius;
    public float ExplosionForce;
    public Transform? Sparks;
    public Transform? SparksTarget;

    public override BallType BallType => BallType.Bomb;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.BombBallEffect;
        base.Init(gunBall, style, BallColor.None);
    }

    /// <summary>Lights the fuse, and sticks to a ball it lands on while it burns.</summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        Kill(2f);
        if (contact.Tag == Tag && contact.SceneObject.GetComponent<Ball>() is { } other)
            Join(other);
    }

    public override void Freeze()
    {
    }

    public override void Crash() => Kill(0.01f);

    /// <summary>However it is set off, the fuse burns its full second: the delay is not used.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(FuseAndBlast());
    }

    private IEnumerator FuseAndBlast()
    {
        GetComponent<SoundSource>()?.Play();
        var start = Sparks?.LocalPosition ?? default;
        var end = SparksTarget?.LocalPosition ?? start;
        float t = 0f;
        do
        {
            if (Sparks is not null)
                Sparks.LocalPosition = start + (end - start) * t;
            yield return null;
            t += Time.DeltaTime;
        }
        while (t <= 1f);
        ClearJoints();
        EmitDestroyEffect();
        yield return null;
        yield return Blast.Explosion(this, Radius, ExplosionForce, EXPLODE_DELAY_PER_UNIT);
    }
}
