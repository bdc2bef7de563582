namespace Orbweld_Engine;

/// <summary>A flat attractor: it holds the field by pulling, never by joints.</summary>
public class AttractorBallFlat : AttractorBall
{
    public override BallType BallType => BallType.AttractorFlat;

    public override bool CanJoin => false;

    public override void Freeze()
    {
    }
}
