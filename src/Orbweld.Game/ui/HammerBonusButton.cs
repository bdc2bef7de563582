using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The hammer bonus; its preview takes the loaded ball's colour, and keeps its own when none is loaded.</summary>
public class HammerBonusButton : BonusButton
{
    public UISprite? BonusRenderer;

    protected override void RefreshState()
    {
        base.RefreshState();
        if (BonusRenderer is not null && LoadedBallColor() is Color color)
            BonusRenderer.Color = color;
    }
}
