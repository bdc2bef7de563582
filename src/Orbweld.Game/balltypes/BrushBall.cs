using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A brush: it repaints its neighbours in its colour.</summary>
public class BrushBall : Ball
{
    public override BallType BallType => BallType.Brush;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.BrushBallEffect;
        base.Init(gunBall, style, ballColor == BallColor.None ? Balls.i!.GetRandomColor() : ballColor);
    }

    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        if (contact.Tag == Tag)
            Kill(0f);
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }
}
