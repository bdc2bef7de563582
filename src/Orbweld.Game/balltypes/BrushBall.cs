using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A brush: shot into the field it bursts at the first ball it touches and repaints those around it in its colour.</summary>
public class BrushBall : Ball
{
#pragma warning disable IDE1006 // the designer knows the paint emitter by this name
    public ParticleEmitter? PS;
#pragma warning restore IDE1006

    public float BrushRadius;

    public SpriteRenderer? ShadowRenderer;

    public override BallType BallType => BallType.Brush;

    /// <summary>A brush always carries a real colour: it is the paint.</summary>
    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.BrushBallEffect;
        base.Init(gunBall, style, ballColor == BallColor.None ? Board.GetRandomColor() : ballColor);
    }

    /// <summary>The paint and the shadow show the colour; the brush's own picture keeps its look.</summary>
    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        SetParticlesStartColor(PS);
        if (ShadowRenderer is not null)
            ShadowRenderer.Color = RealColor;
    }

    /// <summary>Walls do not set it off; it never joins.</summary>
    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        if (contact.Tag == Tag)
            Kill(0f);
    }

    /// <summary>The burst starts at once whatever the delay.</summary>
    public override void Kill(float delay)
    {
        if (BeginKill())
            StartBallRoutine(PaintBurst.Run(this, BrushRadius));
    }
}
