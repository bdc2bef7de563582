/*
 * Names the texts shown after a cleared level. Title, Score, Best, NewBest, MainMenu and Restart
 * also exist in LevelFailedTexts under that class's prefix, so a wording change meant for both
 * screens has to be made under both keys.
 */
namespace Orbweld_Engine;

/// <summary>The level-completed screen's texts.</summary>
public static class LevelCompletedTexts
{
    public static readonly LocalizedText Title = new("level-completed.title");
    public static readonly LocalizedText LevelNum = new("level-completed.level-num");
    public static readonly LocalizedText Score = new("level-completed.score");
    public static readonly LocalizedText Best = new("level-completed.best");
    public static readonly LocalizedText ShotsLeft = new("level-completed.shots-left");
    public static readonly LocalizedText TotalScore = new("level-completed.total-score");
    /// <summary>
    /// Separate from Best, so the caller decides whether the score is a record.
    /// </summary>
    public static readonly LocalizedText NewBest = new("level-completed.new-best");
    public static readonly LocalizedText MainMenu = new("level-completed.main-menu");
    public static readonly LocalizedText Restart = new("level-completed.restart");
    public static readonly LocalizedText Next = new("level-completed.next");
}
