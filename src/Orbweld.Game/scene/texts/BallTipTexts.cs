/*
 * Names the wording of the ball tips as static LocalizedText objects, each built from a fixed key
 * under "ball-tip.". After three general captions the fields run in pairs: a ball's name, then the
 * same field name with How, whose key is the name's key plus "-how". The class has no lookup from
 * a ball to its pair, so calling code picks both fields itself. Nothing in the class ties the two
 * together, so a new ball needs both fields, and a caller that mixes pairs still compiles.
 */
namespace Orbweld_Engine;

/// <summary>The ball tips' texts: each special ball's name and the one sentence that says what it does.</summary>
public static class BallTipTexts
{
    /// <summary>
    /// This caption and the two after it belong to no ball, so they have no How partner.
    /// </summary>
    public static readonly LocalizedText NewBall = new("ball-tip.new-ball");
    public static readonly LocalizedText ThisLevel = new("ball-tip.this-level");
    public static readonly LocalizedText Next = new("ball-tip.next");

    /// <summary>
    /// The pairs start here: "ball-tip.anchor" is the name and "ball-tip.anchor-how" the sentence
    /// under it.
    /// </summary>
    public static readonly LocalizedText Anchor = new("ball-tip.anchor");
    public static readonly LocalizedText AnchorHow = new("ball-tip.anchor-how");
    /// <summary>
    /// Anchored is a pair of its own beside Anchor. The names differ by two letters, so check the
    /// key when editing either.
    /// </summary>
    public static readonly LocalizedText Anchored = new("ball-tip.anchored");
    public static readonly LocalizedText AnchoredHow = new("ball-tip.anchored-how");
    public static readonly LocalizedText Chameleon = new("ball-tip.chameleon");
    public static readonly LocalizedText ChameleonHow = new("ball-tip.chameleon-how");
    public static readonly LocalizedText Bomb = new("ball-tip.bomb");
    public static readonly LocalizedText BombHow = new("ball-tip.bomb-how");
    /// <summary>
    /// The coloured form has a full pair under its own key, so a change to the plain bomb's
    /// sentence does not reach it. Lightning, freeze and brush follow the same pattern.
    /// </summary>
    public static readonly LocalizedText BombColored = new("ball-tip.bomb-colored");
    public static readonly LocalizedText BombColoredHow = new("ball-tip.bomb-colored-how");
    public static readonly LocalizedText Bubble = new("ball-tip.bubble");
    public static readonly LocalizedText BubbleHow = new("ball-tip.bubble-how");
    public static readonly LocalizedText Lightning = new("ball-tip.lightning");
    public static readonly LocalizedText LightningHow = new("ball-tip.lightning-how");
    public static readonly LocalizedText LightningColored = new("ball-tip.lightning-colored");
    public static readonly LocalizedText LightningColoredHow = new("ball-tip.lightning-colored-how");
    public static readonly LocalizedText Freeze = new("ball-tip.freeze");
    public static readonly LocalizedText FreezeHow = new("ball-tip.freeze-how");
    public static readonly LocalizedText FreezeColored = new("ball-tip.freeze-colored");
    public static readonly LocalizedText FreezeColoredHow = new("ball-tip.freeze-colored-how");
    public static readonly LocalizedText Brush = new("ball-tip.brush");
    public static readonly LocalizedText BrushHow = new("ball-tip.brush-how");
    public static readonly LocalizedText BrushColored = new("ball-tip.brush-colored");
    public static readonly LocalizedText BrushColoredHow = new("ball-tip.brush-colored-how");
    /// <summary>
    /// FixedDistance, Distance and SliderDistance are three separate pairs; none is put together
    /// from another's words.
    /// </summary>
    public static readonly LocalizedText FixedDistance = new("ball-tip.fixed-distance");
    public static readonly LocalizedText FixedDistanceHow = new("ball-tip.fixed-distance-how");
    public static readonly LocalizedText Distance = new("ball-tip.distance");
    public static readonly LocalizedText DistanceHow = new("ball-tip.distance-how");
    public static readonly LocalizedText Slider = new("ball-tip.slider");
    public static readonly LocalizedText SliderHow = new("ball-tip.slider-how");
    public static readonly LocalizedText Crashed = new("ball-tip.crashed");
    public static readonly LocalizedText CrashedHow = new("ball-tip.crashed-how");
    public static readonly LocalizedText Rust = new("ball-tip.rust");
    public static readonly LocalizedText RustHow = new("ball-tip.rust-how");
    /// <summary>
    /// Frozen, Freeze and FixedFreeze have separate keys, so one cannot stand in for another.
    /// </summary>
    public static readonly LocalizedText Frozen = new("ball-tip.frozen");
    public static readonly LocalizedText FrozenHow = new("ball-tip.frozen-how");
    public static readonly LocalizedText Hammer = new("ball-tip.hammer");
    public static readonly LocalizedText HammerHow = new("ball-tip.hammer-how");
    public static readonly LocalizedText Chain = new("ball-tip.chain");
    public static readonly LocalizedText ChainHow = new("ball-tip.chain-how");
    public static readonly LocalizedText Upper = new("ball-tip.upper");
    public static readonly LocalizedText UpperHow = new("ball-tip.upper-how");
    public static readonly LocalizedText SliderDistance = new("ball-tip.slider-distance");
    public static readonly LocalizedText SliderDistanceHow = new("ball-tip.slider-distance-how");
    /// <summary>
    /// The key puts "fixed" before "freeze", as "fixed-distance" does; FreezeColored puts its
    /// qualifier last.
    /// </summary>
    public static readonly LocalizedText FixedFreeze = new("ball-tip.fixed-freeze");
    public static readonly LocalizedText FixedFreezeHow = new("ball-tip.fixed-freeze-how");
    public static readonly LocalizedText Nitrogen = new("ball-tip.nitrogen");
    public static readonly LocalizedText NitrogenHow = new("ball-tip.nitrogen-how");
    public static readonly LocalizedText Attractor = new("ball-tip.attractor");
    public static readonly LocalizedText AttractorHow = new("ball-tip.attractor-how");
    /// <summary>
    /// The flat form keeps its own name and sentence, as RepulsorFlat does below, so each of the
    /// four can be worded alone.
    /// </summary>
    public static readonly LocalizedText AttractorFlat = new("ball-tip.attractor-flat");
    public static readonly LocalizedText AttractorFlatHow = new("ball-tip.attractor-flat-how");
    public static readonly LocalizedText Repulsor = new("ball-tip.repulsor");
    public static readonly LocalizedText RepulsorHow = new("ball-tip.repulsor-how");
    public static readonly LocalizedText RepulsorFlat = new("ball-tip.repulsor-flat");
    public static readonly LocalizedText RepulsorFlatHow = new("ball-tip.repulsor-flat-how");
}
