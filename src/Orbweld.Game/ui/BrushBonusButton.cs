using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The brush bonus; its glow and sparks take the loaded ball's colour.</summary>
public class BrushBonusButton : BonusButton
{
#pragma warning disable IDE1006 // the scene knows the emitter by this name
    public ParticleEmitter? PS;
#pragma warning restore IDE1006
    public UISprite? GlowSprite;

    protected override void RefreshState()
    {
        base.RefreshState();
        if (PS is null || LoadedBallColor() is not Color color)
            return;
        if (GlowSprite is not null)
            GlowSprite.Color = color;
        PS.StartColor = color;
    }
}
