namespace Orbweld_Engine;

/// <summary>
/// The total of the best scores of the first levels, summed a slice at a time so a screen can
/// count it up in about as many frames as it is given, however many levels are open. Levels
/// past the campaign's last do not exist: a stored maximum above it (a damaged store, a
/// leaderboard's value) counts the campaign and no further.
/// </summary>
public sealed class TotalScoreCount
{
    private readonly int levels;
    private readonly int levelsPerStep;
    private int next;
    private int counted;

    public TotalScoreCount(int maxLevel, int frames)
    {
        levels = GameData.TotalScoreLevels(maxLevel);
        frames = Math.Max(1, frames);
        levelsPerStep = Math.Max(1, (levels + frames - 1) / frames);
    }

    public long Total { get; private set; }

    /// <summary>The total as a label shows it.</summary>
    public int Shown => (int)Math.Min(Total, int.MaxValue);

    /// <summary>Adds levels' best scores until a slice is summed; false once every level is in.</summary>
    public bool Step()
    {
        while (next < levels)
        {
            int best = GameData.GetLevelBestScore(next++);
            if (best <= 0)
                continue;
            Total += best;
            if (++counted % levelsPerStep == 0)
                return true;
        }
        return false;
    }
}
