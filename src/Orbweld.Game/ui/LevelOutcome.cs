namespace Orbweld_Engine;

/// <summary>How a played level ended, read from the panels the game shows, as a player would see it.</summary>
public static class LevelOutcome
{
    public const string COMPLETED = "completed";
    public const string FAILED = "failed";
    public const string OUT_OF_SHOTS = "out_of_shots";
    public const string TIMEOUT = "timeout";

    /// <summary>The ending shown now, or null while the level goes on.</summary>
    public static string? Shown(UIManager ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (ui.LevelCompleted?.Active ?? false)
            return COMPLETED;
        if (ui.NoMoreBalls?.Active ?? false)
            return OUT_OF_SHOTS;
        if (ui.LevelFailed?.Active ?? false)
            return FAILED;
        return null;
    }

    /// <summary>
    /// The score a game ends on and its stars, by the level result the completed screen tells: a
    /// cleared level pays for its shots left and lights the stars its thresholds give; a lost one lights none.
    /// </summary>
    public static (int Score, int Stars) Final(Level level, string outcome, int score, int shotsLeft)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (outcome != COMPLETED)
            return (score, 0);
        var result = LevelResult.Of(level, score, shotsLeft, LevelProgress.NewPlayer);
        return (result.FinalScore, result.Stars);
    }
}
