using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A lightning ball: stuck into the field, it strikes the balls of its colour one after another.</summary>
public class LightningBall : Ball
{
    public SpriteRenderer? ShadowRenderer;

    /// <summary>Strikes left; a discharge ends when they run out, even with targets left.</summary>
    private int limit = 100;

    public override BallType BallType => BallType.Lightning;

    /// <summary>A lightning ball always carries a real colour: it decides whom it strikes.</summary>
    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.LigthningBallEffect;
        base.Init(gunBall, style, ballColor == BallColor.None ? Board.GetRandomColor() : ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
        if (ShadowRenderer is not null)
            ShadowRenderer.Color = RealColor;
    }

    /// <summary>It sticks to the first ball it joins and starts discharging a moment later.</summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
        if (!PlainJoinContact(contact))
            return;
        EmitEffect(Board.Effects?.BallCollisionEffect, contact.GetContact(0).Point)?.Emit(this);
        Kill(0.1f);
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(LightningStrikes.Discharge(this, delay, () => limit-- > 0, silentWhenFrozen: false));
    }
}
