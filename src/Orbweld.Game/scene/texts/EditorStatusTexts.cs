/*
 * Supplies the editor's status line. Of turns a LevelProblemKind into its text by a plain switch
 * that returns one of the static fields, so repeated calls give the same object. Fine, Checking
 * and NoColouredBall are not results of Of; the caller uses those directly.
 */
namespace Orbweld_Engine;

/// <summary>The editor's line under the field: what the checks found, one fault at a time, or that all is well.</summary>
public static class EditorStatusTexts
{
    public static readonly LocalizedText Fine = new("editor-status.fine");
    public static readonly LocalizedText Checking = new("editor-status.checking");
    public static readonly LocalizedText NoColouredBall = new("editor-status.no-coloured-ball");
    public static readonly LocalizedText Moves = new("editor-status.moves");
    public static readonly LocalizedText Bursts = new("editor-status.bursts");
    public static readonly LocalizedText Falls = new("editor-status.falls");
    public static readonly LocalizedText Scores = new("editor-status.scores");
    public static readonly LocalizedText Ends = new("editor-status.ends");
    public static readonly LocalizedText UnderDisplay = new("editor-status.under-display");
    public static readonly LocalizedText InWall = new("editor-status.in-wall");
    public static readonly LocalizedText Unreachable = new("editor-status.unreachable");
    /// <summary>
    /// Reached through Of, unlike the similarly named NoColouredBall, which has no case there.
    /// </summary>
    public static readonly LocalizedText NoColour = new("editor-status.no-colour");
    public static readonly LocalizedText Other = new("editor-status.other");

    /// <summary>
    /// A kind without a case falls to Other instead of throwing, so a new LevelProblemKind compiles
    /// and shows the general line until it gets a field and a case here.
    /// </summary>
    public static LocalizedText Of(LevelProblemKind kind) => kind switch
    {
        LevelProblemKind.Moves => Moves,
        LevelProblemKind.Bursts => Bursts,
        LevelProblemKind.Falls => Falls,
        LevelProblemKind.Scores => Scores,
        LevelProblemKind.Ends => Ends,
        LevelProblemKind.UnderDisplay => UnderDisplay,
        LevelProblemKind.InWall => InWall,
        LevelProblemKind.Unreachable => Unreachable,
        LevelProblemKind.NoColour => NoColour,
        _ => Other,
    };
}
