/*
 * Names what the editor shows while bots try a level: the progress and outcome lines, the result
 * table's headings and the star suggestions. The class keeps no state of the check, so the caller
 * chooses the line that fits the moment and fills "{0}" where a text has it.
 */
namespace Orbweld_Engine;

/// <summary>The editor's check of a level by the bots: "{0}" is the games played of all, such as 4/10.</summary>
public static class EditorProofTexts
{
    public static readonly LocalizedText CheckIt = new("editor-proof.check-it");
    public static readonly LocalizedText Playing = new("editor-proof.playing");
    public static readonly LocalizedText Played = new("editor-proof.played");
    public static readonly LocalizedText Stopped = new("editor-proof.stopped");
    public static readonly LocalizedText Failed = new("editor-proof.failed");
    public static readonly LocalizedText NoBots = new("editor-proof.no-bots");
    public static readonly LocalizedText Cleared = new("editor-proof.cleared");
    public static readonly LocalizedText NotCleared = new("editor-proof.not-cleared");
    /// <summary>
    /// A column heading, kept apart from the outcome Cleared above so that a short heading and a
    /// full result can differ.
    /// </summary>
    public static readonly LocalizedText ClearedColumn = new("editor-proof.cleared-column");
    public static readonly LocalizedText ShotsColumn = new("editor-proof.shots-column");
    public static readonly LocalizedText StrongBot = new("editor-proof.strong-bot");
    public static readonly LocalizedText HumanBot = new("editor-proof.human-bot");
    public static readonly LocalizedText StarsTitle = new("editor-proof.stars-title");
    public static readonly LocalizedText StarsComing = new("editor-proof.stars-coming");
    /// <summary>
    /// StarsSuggested and StarsOwn are separate texts, so the caller must know which star values it
    /// is showing.
    /// </summary>
    public static readonly LocalizedText StarsSuggested = new("editor-proof.stars-suggested");
    public static readonly LocalizedText StarsOwn = new("editor-proof.stars-own");
    public static readonly LocalizedText Again = new("editor-proof.again");
    public static readonly LocalizedText Keep = new("editor-proof.keep");
}
