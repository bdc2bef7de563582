/*
 * Names the level list's captions and builds the heading of a pack. PackTitleOf takes a pack index
 * counted from zero, puts index plus one into the Pack text, then adds a middle dot and the pack's
 * name from PackNames in the same language. The name's index is clamped to the list, 0 to 39 for
 * its forty entries, so an index outside it still finds a name. Order in PackNames is therefore
 * the link between pack and name: moving an entry renames packs.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level list's texts, and the packs' names.</summary>
public static class LevelListTexts
{
    public static readonly LocalizedText Title = new("level-list.title");
    public static readonly LocalizedText TotalScore = new("level-list.total-score");
    /// <summary>
    /// A template, not a finished caption: PackTitleOf replaces "{0}" in it with the pack's number.
    /// Pack 0 gives "1" and pack 39 gives "40", written in invariant digits whatever the language.
    /// A translation that drops "{0}" loses the number without an error.
    /// </summary>
    public static readonly LocalizedText Pack = new("level-list.pack");

    /// <summary>
    /// A plain caption; the names of the packs themselves are in PackNames.
    /// </summary>
    public static readonly LocalizedText Packs = new("level-list.packs");

    /// <summary>What each pack brings, in pack order: one short name a line.</summary>
    public static readonly IReadOnlyList<LocalizedText> PackNames =
    [
        new("level-list.pack-names.1"),
        new("level-list.pack-names.2"),
        new("level-list.pack-names.3"),
        new("level-list.pack-names.4"),
        new("level-list.pack-names.5"),
        new("level-list.pack-names.6"),
        new("level-list.pack-names.7"),
        new("level-list.pack-names.8"),
        new("level-list.pack-names.9"),
        new("level-list.pack-names.10"),
        new("level-list.pack-names.11"),
        new("level-list.pack-names.12"),
        new("level-list.pack-names.13"),
        new("level-list.pack-names.14"),
        new("level-list.pack-names.15"),
        new("level-list.pack-names.16"),
        new("level-list.pack-names.17"),
        new("level-list.pack-names.18"),
        new("level-list.pack-names.19"),
        new("level-list.pack-names.20"),
        new("level-list.pack-names.21"),
        new("level-list.pack-names.22"),
        new("level-list.pack-names.23"),
        new("level-list.pack-names.24"),
        new("level-list.pack-names.25"),
        new("level-list.pack-names.26"),
        new("level-list.pack-names.27"),
        new("level-list.pack-names.28"),
        new("level-list.pack-names.29"),
        new("level-list.pack-names.30"),
        new("level-list.pack-names.31"),
        new("level-list.pack-names.32"),
        new("level-list.pack-names.33"),
        new("level-list.pack-names.34"),
        new("level-list.pack-names.35"),
        new("level-list.pack-names.36"),
        new("level-list.pack-names.37"),
        new("level-list.pack-names.38"),
        new("level-list.pack-names.39"),
        new("level-list.pack-names.40"),
    ];

    /// <summary>The line over a page and under the pack chooser: the pack's number and its name.</summary>
    public static string PackTitleOf(int pack, SystemLanguage language) =>
        Pack.For(language).Replace("{0}", (pack + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        + " · " + PackNames[Math.Clamp(pack, 0, PackNames.Count - 1)].For(language);
}
