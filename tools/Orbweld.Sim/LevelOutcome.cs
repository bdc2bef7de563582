using Orbweld_Engine;

namespace Orbweld.Sim;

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

    /// <summary>Stars earned by a score: one per threshold reached.</summary>
    public static int Stars(Level level, int score)
    {
        ArgumentNullException.ThrowIfNull(level);
        return (score >= level.FirstStarScore ? 1 : 0) + (score >= level.SecondStarScore ? 1 : 0) + (score >= level.ThirdStarScore ? 1 : 0);
    }
}
