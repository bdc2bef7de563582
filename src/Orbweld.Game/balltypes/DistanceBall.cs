namespace Orbweld_Engine;

/// <summary>A ball that holds its neighbours at a distance on soft springs.</summary>
public class DistanceBall : Ball
{
    public override BallType BallType => BallType.Distance;

    public override float JointLength => 2f;

    public override float JointFrequency => 3f;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Effects.i?.SimpleBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    public override void Freeze()
    {
    }

    public override void Crash()
    {
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: true);
    }
}
