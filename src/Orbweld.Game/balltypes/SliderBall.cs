using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A holder that slides along its row's rail.</summary>
public class SliderBall : TintedHolderBall
{
    public override BallType BallType => BallType.Slider;

    /// <summary>Frozen, it stops dead on its rail.</summary>
    public override void Freeze() => StandardFreeze(Board.Sprites?.AnchorFrozen, onFrozen: () =>
    {
        if (BallBody is not null)
            BallBody.Constraints = RigidbodyConstraints2D.FreezeAll;
    });
}
