using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A coloured brush: it chains like a plain ball and repaints its neighbours as it goes.</summary>
public class BrushColored : Ball
{
    public override BallType BallType => BallType.BrushColored;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.BrushBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact) => StandardContact(contact);

    public override void Freeze() => StandardFreeze(Sprites.i?.Frozen);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
