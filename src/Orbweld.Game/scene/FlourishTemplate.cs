using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The flourishes of the combo message and the stars: their pictures, sizes, colours and timing.</summary>
public static class FlourishTemplate
{
    public const int SPARKLES = 8;

    /// <summary>A sparkle is this share of the flourish's width.</summary>
    private const float SPARKLE_SHARE = 0.16f;

    /// <summary>The flash is this share of the flourish's width.</summary>
    private const float FLASH_SHARE = 0.7f;

    public static readonly Color Gold = new(1f, 0.86f, 0.35f, 1f);
    public static readonly Color SparkleLight = new(1f, 0.97f, 0.8f, 1f);
    public static readonly Color FlashLight = new(1f, 0.95f, 0.75f, 1f);

    /// <summary>The combo message's: wide, behind the words.</summary>
    public static readonly Vector2 ComboSize = new(340f, 230f);

    /// <summary>The combo words spring up this long after the combo; their flourish comes with them.</summary>
    public const float COMBO_DELAY = 0.5f;

    /// <summary>A star of the star bar's.</summary>
    public const float BAR_STAR_SIZE = 110f;

    /// <summary>At its widest (the rays spread to 1.15) a flourish reaches this share of its size from its middle.</summary>
    public const float REACH_SHARE = 0.58f;

    /// <summary>A result card's star's.</summary>
    public const float CARD_STAR_SIZE = 230f;

    /// <summary>
    /// A flourish at <paramref name="position"/>, drawn below whatever the builder makes next:
    /// build it just before the widget it cheers.
    /// </summary>
    public static Flourish Build(UiBuilder ui, Transform parent, Vector2 position, Vector2 size, float duration = 0.8f)
    {
        var root = ui.Group("Flourish", parent, position);
        var flourish = root.AddComponent<Flourish>();
        var parts = ui.Group("Parts", root.Transform, Vector2.Zero, active: false);
        flourish.Parts = parts;
        flourish.Rays = ui.Sprite("Rays", parts.Transform, Vector2.Zero, size, UiSpriteNames.RAYS, Gold);
        flourish.Flash = ui.Sprite("Flash", parts.Transform, Vector2.Zero, size * FLASH_SHARE, UiSpriteNames.GLOW, FlashLight);
        float sparkle = MathF.Max(size.X, size.Y) * SPARKLE_SHARE;
        var sparkles = new UISprite[SPARKLES];
        for (int k = 0; k < SPARKLES; k++)
            sparkles[k] = ui.Sprite("Sparkle" + (k + 1), parts.Transform, Vector2.Zero, new Vector2(sparkle), UiSpriteNames.SPARKLE, SparkleLight);
        flourish.Sparkles = sparkles;
        flourish.Reach = MathF.Min(size.X, size.Y) * 0.5f;
        flourish.Duration = duration;
        return flourish;
    }
}
