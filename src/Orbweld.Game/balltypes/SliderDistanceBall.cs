namespace Orbweld_Engine;

/// <summary>A fixed-distance holder that slides along its row's rail.</summary>
public class SliderDistanceBall : FixedDistanceBall
{
    public override BallType BallType => BallType.SliderDistance;
}
