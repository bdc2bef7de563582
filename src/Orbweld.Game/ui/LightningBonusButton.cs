using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The lightning bonus; its glow and ball take the loaded ball's colour.</summary>
public class LightningBonusButton : BonusButton
{
    public UISprite? GlowSprite;
    public UISprite? SphereMesh;

    protected override void RefreshState()
    {
        base.RefreshState();
        if (LoadedBallColor() is not Color color)
            return;
        if (GlowSprite is not null)
            GlowSprite.Color = color;
        if (SphereMesh is not null)
            SphereMesh.Color = color;
    }
}
