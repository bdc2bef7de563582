using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// What the game tells a player about each special ball, in the order the campaign brings
/// them: the ball's own picture (tinted as the field draws a ball of a colour, when it has
/// one), its name and one sentence. The plain ball needs none: the first shot teaches it; nor
/// the rocket, which no level can hold.
/// </summary>
public static class BallTips
{
    /// <summary>The colour a coloured ball's picture shows in a tip.</summary>
    public static readonly Color Tint = new(0.95f, 0.3f, 0.3f, 1f);

    public sealed record Tip(BallType Type, string Picture, bool Tinted, LocalizedText Name, LocalizedText How);

    public static readonly IReadOnlyList<Tip> All =
    [
        new(BallType.Anchor, "ball-anchor", false, BallTipTexts.Anchor, BallTipTexts.AnchorHow),
        new(BallType.Anchored, "ball-anchored", true, BallTipTexts.Anchored, BallTipTexts.AnchoredHow),
        new(BallType.Chameleon, "ball-chameleon", true, BallTipTexts.Chameleon, BallTipTexts.ChameleonHow),
        new(BallType.Bomb, "ball-bomb", false, BallTipTexts.Bomb, BallTipTexts.BombHow),
        new(BallType.BombColored, "ball-bomb-colored", true, BallTipTexts.BombColored, BallTipTexts.BombColoredHow),
        new(BallType.Bubble, "ball-bubble", false, BallTipTexts.Bubble, BallTipTexts.BubbleHow),
        new(BallType.Lightning, "ball-lightning", true, BallTipTexts.Lightning, BallTipTexts.LightningHow),
        new(BallType.LightningColored, "ball-lightning-colored", true, BallTipTexts.LightningColored, BallTipTexts.LightningColoredHow),
        new(BallType.Freeze, "ball-freeze", false, BallTipTexts.Freeze, BallTipTexts.FreezeHow),
        new(BallType.FreezeColored, "ball-freeze-colored", true, BallTipTexts.FreezeColored, BallTipTexts.FreezeColoredHow),
        new(BallType.Brush, "ball-brush", false, BallTipTexts.Brush, BallTipTexts.BrushHow),
        new(BallType.BrushColored, "ball-brush-colored", true, BallTipTexts.BrushColored, BallTipTexts.BrushColoredHow),
        new(BallType.FixedDistance, "ball-fixed-distance", false, BallTipTexts.FixedDistance, BallTipTexts.FixedDistanceHow),
        new(BallType.Distance, "ball-distance", false, BallTipTexts.Distance, BallTipTexts.DistanceHow),
        new(BallType.Slider, "ball-slider", false, BallTipTexts.Slider, BallTipTexts.SliderHow),
        new(BallType.Crashed, "ball-crashed", true, BallTipTexts.Crashed, BallTipTexts.CrashedHow),
        new(BallType.Rust, "ball-rust", false, BallTipTexts.Rust, BallTipTexts.RustHow),
        new(BallType.Frozen, "ball-frozen", true, BallTipTexts.Frozen, BallTipTexts.FrozenHow),
        new(BallType.Hammer, "ball-hammer", false, BallTipTexts.Hammer, BallTipTexts.HammerHow),
        new(BallType.Chain, "ball-chain", false, BallTipTexts.Chain, BallTipTexts.ChainHow),
        new(BallType.Upper, "ball-upper", false, BallTipTexts.Upper, BallTipTexts.UpperHow),
        new(BallType.SliderDistance, "ball-slider-distance", false, BallTipTexts.SliderDistance, BallTipTexts.SliderDistanceHow),
        new(BallType.FixedFreeze, "ball-fixed-freeze", false, BallTipTexts.FixedFreeze, BallTipTexts.FixedFreezeHow),
        new(BallType.Nitrogen, "ball-nitrogen", false, BallTipTexts.Nitrogen, BallTipTexts.NitrogenHow),
        new(BallType.Attractor, "ball-attractor", false, BallTipTexts.Attractor, BallTipTexts.AttractorHow),
        new(BallType.AttractorFlat, "ball-attractor-flat", false, BallTipTexts.AttractorFlat, BallTipTexts.AttractorFlatHow),
        new(BallType.Repulsor, "ball-repulsor", false, BallTipTexts.Repulsor, BallTipTexts.RepulsorHow),
        new(BallType.RepulsorFlat, "ball-repulsor-flat", false, BallTipTexts.RepulsorFlat, BallTipTexts.RepulsorFlatHow),
    ];

    /// <summary>
    /// Stores every tip as seen, for the current scene's players that read none (the bots, the
    /// level checks): they play as one who has met every ball, with no card to close.
    /// </summary>
    public static void MeetAll()
    {
        foreach (var tip in All)
            GameData.SetBallMet(tip.Type);
    }

    /// <summary>The tips of the special balls a level holds, in the order of <see cref="All"/>.</summary>
    public static List<BallType> In(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var present = new HashSet<BallType>(level.Balls);
        return [.. All.Where(t => present.Contains(t.Type)).Select(t => t.Type)];
    }
}
