namespace Orbweld_Engine;

/// <summary>A fixed holder that hangs its neighbours at a distance; its joints spark nothing at the joined ball.</summary>
public class FixedDistanceBall : DistanceJoinedBall
{
    public override BallType BallType => BallType.FixedDistance;

    public override bool Electrified => true;

    public override bool IsHolder => true;
}
