namespace Orbweld_Engine;

/// <summary>A flat repulsor: its own collider is a trigger, so balls pass through it, pushed by its field and never knocked.</summary>
public class RepulsorBallFlat : RepulsorBall
{
    public override BallType BallType => BallType.RepulsorFlat;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        base.Init(gunBall, style, ballColor);
        if (ballCollider is not null)
            ballCollider.IsTrigger = true;
    }

    public override void Freeze()
    {
    }
}
