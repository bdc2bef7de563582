/*
 * Keeps a fixed table of forty pack recipes and answers two questions from it. Of turns a pack
 * number, counted from 1, into its table entry, and KnownBy calls Of for each pack up to the one
 * asked for and gathers what they introduce. Both only read the table, which is filled when the
 * type is initialised, so callers have no order of calls to keep. Shapes are given by the
 * PatternLibrary constants, the same strings PatternLibrary.Build switches on, and it throws on a
 * name it does not know.
 */
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The campaign's progression, pack by pack: designer data. Every type a level may hold has come
/// in by pack 25; colours grow from three to eight; each pack draws on shapes that show off what
/// it brings. The first pack is made by hand and listed for its theme only.
/// </summary>
public static class PackRecipes
{
    /// <summary>
    /// This shape puts BallType.Slider on the top row whatever else is drawn, so a pack that lists
    /// it gets sliders. Pack 13, which introduces the type, is the first to list it.
    /// </summary>
    private const string RAILS = PatternLibrary.SLIDER_RAILS;
    /// <summary>
    /// Its obstacle cells are drawn as PatternLibrary.WALL, a marker with the value of
    /// BallType.Rust. Pack 6 can therefore list the shape although Rust itself is introduced in
    /// pack 15.
    /// </summary>
    private const string WALLS = PatternLibrary.OBSTACLE_WALLS;
    private const string CEILING = PatternLibrary.CEILING;
    private const string DROPS = PatternLibrary.DROPS;
    private const string STALACTITES = PatternLibrary.STALACTITES;
    private const string EMBLEM = PatternLibrary.EMBLEM;

    /// <summary>
    /// Position matters: Of reads entry pack - 1 and does not look at the Pack number inside the
    /// record, so entries must stay in pack order without gaps. A type belongs in the Introduces of
    /// one pack only, since KnownBy joins these arrays without removing repeats. An empty
    /// Introduces is valid, and PackFiles.Format then writes that the pack brings nothing new. The
    /// records and their arrays are shared by all callers, so treat them as read-only.
    /// </summary>
    public static readonly PackRecipe[] All =
    [
        new(1, "First shots: three colours under a ceiling of anchors; aim, bank and bring balls down", [BallType.Simple, BallType.Anchor], 3, [CEILING, DROPS, STALACTITES]),
        new(2, "Coloured anchors: a holder that is also a colour to clear", [BallType.Anchored], 3, [CEILING, DROPS, EMBLEM]),
        new(3, "The chameleon, whose colour will not sit still", [BallType.Chameleon], 3, [CEILING, DROPS, EMBLEM]),
        new(4, "Bombs: touch one and everything near it goes", [BallType.Bomb], 4, [CEILING, DROPS, EMBLEM]),
        new(5, "Coloured bombs, which blast when their chain goes", [BallType.BombColored], 4, [CEILING, DROPS, STALACTITES]),
        new(6, "Bubbles: they pop at a touch and hold nothing", [BallType.Bubble], 4, [DROPS, WALLS, EMBLEM]),
        new(7, "Lightning: one touch strikes every ball of its colour", [BallType.Lightning], 4, [CEILING, DROPS, EMBLEM]),
        new(8, "Coloured lightning in the chains", [BallType.LightningColored], 4, [CEILING, EMBLEM, STALACTITES]),
        new(9, "Freezers: frozen balls shatter at the next touch", [BallType.Freeze, BallType.FreezeColored], 5, [CEILING, DROPS, EMBLEM]),
        new(10, "Brushes that paint their neighbours", [BallType.Brush], 5, [CEILING, DROPS, EMBLEM]),
        new(11, "Coloured brushes", [BallType.BrushColored], 5, [DROPS, EMBLEM, STALACTITES]),
        new(12, "Pendulums: fields on long springs", [BallType.FixedDistance, BallType.Distance], 5, [DROPS, CEILING, STALACTITES]),
        new(13, "Sliders: a field that rides a rail", [BallType.Slider], 5, [RAILS, DROPS, CEILING]),
        new(14, "Cracked balls that break at any touch", [BallType.Crashed], 5, [WALLS, DROPS, EMBLEM]),
        new(15, "Rust, which only a blast moves", [BallType.Rust], 5, [WALLS, CEILING, STALACTITES]),
        new(16, "Frozen balls: coloured, but no chain takes them", [BallType.Frozen], 6, [WALLS, DROPS, EMBLEM]),
        new(17, "The hammer hanging in the field", [BallType.Hammer], 6, [CEILING, EMBLEM, DROPS]),
        new(18, "Chain links that hold whatever hangs on them", [BallType.Chain], 6, [DROPS, RAILS, CEILING]),
        new(19, "Upper balls that float their fields", [BallType.Upper], 6, [DROPS, EMBLEM, CEILING]),
        new(20, "Slider pendulums: long springs on a rail", [BallType.SliderDistance], 6, [RAILS, DROPS, STALACTITES]),
        new(21, "Fixed freezers in the ceiling", [BallType.FixedFreeze], 6, [CEILING, WALLS, EMBLEM]),
        new(22, "Nitrogen: a freezing blast", [BallType.Nitrogen], 6, [DROPS, EMBLEM, WALLS]),
        new(23, "Attractors that pull shots in and hold what they touch", [BallType.Attractor, BallType.AttractorFlat], 6, [DROPS, CEILING, EMBLEM]),
        new(24, "Repulsors that bend the way up", [BallType.Repulsor, BallType.RepulsorFlat], 6, [CEILING, DROPS, EMBLEM]),
        new(25, "Everything so far, mixed", [], 6, [CEILING, DROPS, RAILS, WALLS, EMBLEM, STALACTITES]),
        new(26, "Seven colours: blasts and lightning", [], 7, [CEILING, DROPS, EMBLEM, STALACTITES]),
        new(27, "Seven colours: holders on springs and rails", [], 7, [DROPS, RAILS, CEILING]),
        new(28, "Seven colours: walls of obstacles", [], 7, [WALLS, CEILING, EMBLEM]),
        new(29, "Seven colours: frost", [], 7, [DROPS, EMBLEM, WALLS]),
        new(30, "Seven colours: paint", [], 7, [CEILING, STALACTITES, EMBLEM]),
        new(31, "Seven colours: fields that float and pull", [], 7, [DROPS, EMBLEM, CEILING]),
        new(32, "Seven colours: everything", [], 7, [CEILING, DROPS, RAILS, WALLS, EMBLEM, STALACTITES]),
        new(33, "Seven colours: long fields", [], 7, [CEILING, WALLS, RAILS]),
        new(34, "Eight colours: blasts", [], 8, [CEILING, DROPS, EMBLEM]),
        new(35, "Eight colours: pendulums", [], 8, [DROPS, RAILS, STALACTITES]),
        new(36, "Eight colours: obstacles", [], 8, [WALLS, DROPS, EMBLEM]),
        new(37, "Eight colours: frost and paint", [], 8, [CEILING, EMBLEM, WALLS]),
        new(38, "Eight colours: forces", [], 8, [DROPS, CEILING, STALACTITES]),
        new(39, "Eight colours: figures", [], 8, [EMBLEM, STALACTITES, CEILING]),
        new(40, "Eight colours: the last test", [], 8, [CEILING, DROPS, RAILS, WALLS, EMBLEM, STALACTITES]),
    ];

    /// <summary>
    /// Shifts the 1-based pack number to a 0-based index: Of(9) gives All[8], the freezers with
    /// five colours. Zero, negative numbers and anything past the last entry throw instead of being
    /// clamped.
    /// </summary>
    public static PackRecipe Of(int pack) =>
        pack >= 1 && pack <= All.Length ? All[pack - 1] : throw new ArgumentOutOfRangeException(nameof(pack), pack, $"packs run from 1 to {All.Length}");

    /// <summary>Every type introduced up to and including <paramref name="pack"/>, earliest first.</summary>
    public static List<BallType> KnownBy(int pack)
    {
        // A new list on each call, so a caller may change it without touching the table.
        var known = new List<BallType>();
        // KnownBy(3) gives Simple, Anchor, Anchored, Chameleon. A pack below 1 skips the loop and
        // gives an empty list, while one past the table throws from Of.
        for (int p = 1; p <= pack; p++)
            known.AddRange(Of(p).Introduces);
        return known;
    }
}
