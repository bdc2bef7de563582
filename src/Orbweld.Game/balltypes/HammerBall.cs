using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The hammer: it crashes every ball it strikes hard enough and keeps bouncing through the field,
/// until it strikes so hard that it breaks itself or falls out at the bottom.
/// </summary>
public class HammerBall : Ball
{
    /// <summary>Slower than this, a touch is only a touch.</summary>
    private const float BLOW_SPEED = 2f;

    /// <summary>Faster than this, the hammer itself gives way.</summary>
    private const float BREAK_SPEED = 50f;

    private const float SHAKE_PER_SPEED = 0.005f;
    private const float SHAKE_TIME = 0.15f;
    private const int VIBRATION_MS_PER_SPEED = 3;
    private const float PUSH_SCALE = 0.1f;

    public float Force;

    public override BallType BallType => BallType.Hammer;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.HammerBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor) => base.SetBallColor(BallColor.None);

    /// <summary>The hammer never joins on its own blows; what it strikes is pushed and crashed.</summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        // How hard the blow was: the speed at impact, not what is left of it after the bounce.
        float speed = contact.RelativeVelocity.Length();
        if (speed > BREAK_SPEED)
        {
            Kill(0.01f);
            return;
        }
        if (speed <= BLOW_SPEED)
            return;
        EmitEffect(Board.Effects?.HammerCollisionEffect, contact.GetContact(0).Point)?.Emit(this);
        Board.Camera?.Shake(speed * SHAKE_PER_SPEED, SHAKE_TIME);
        Board.Game?.Vibrate(VIBRATION_MS_PER_SPEED * (int)speed);
        var struck = contact.SceneObject.GetComponent<Ball>();
        if (struck is null || struck.ConnectedWithBase)
            return;
        var offset = struck.Pos - Pos;
        float distance = offset.Length();
        var direction = distance > 0.00001f ? offset / distance : Vector2.Zero;
        struck.AddForceAtPosition(direction * Force * PUSH_SCALE, Pos);
        struck.Crash();
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(Removal(delay));
    }

    /// <summary>It lets go of the field, shows its pieces a frame later and leaves the board a frame after that.</summary>
    private IEnumerator Removal(float delay)
    {
        yield return Wait.Seconds(delay);
        ClearJoints();
        yield return null;
        EmitDestroyEffect();
        yield return null;
        Destroy();
    }
}
