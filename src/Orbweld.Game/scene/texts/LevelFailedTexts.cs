/*
 * Names the texts for a lost level and for the end of an endless game, which share one set. The
 * caller knows the mode and picks between them; nothing here does.
 */
namespace Orbweld_Engine;

/// <summary>The level-failed and endless game-over screen's texts.</summary>
public static class LevelFailedTexts
{
    /// <summary>
    /// Title and GameOver are the two headings, one for each use of the screen.
    /// </summary>
    public static readonly LocalizedText Title = new("level-failed.title");
    public static readonly LocalizedText GameOver = new("level-failed.game-over");
    /// <summary>
    /// OutOfShots and FieldReached give two different reasons for losing, so the caller must pass
    /// on which one happened.
    /// </summary>
    public static readonly LocalizedText OutOfShots = new("level-failed.out-of-shots");
    public static readonly LocalizedText FieldReached = new("level-failed.field-reached");
    public static readonly LocalizedText Score = new("level-failed.score");
    public static readonly LocalizedText Best = new("level-failed.best");
    public static readonly LocalizedText Rank = new("level-failed.rank");
    public static readonly LocalizedText NewBest = new("level-failed.new-best");
    public static readonly LocalizedText SkipLevel = new("level-failed.skip-level");
    public static readonly LocalizedText MainMenu = new("level-failed.main-menu");
    public static readonly LocalizedText Restart = new("level-failed.restart");
}
