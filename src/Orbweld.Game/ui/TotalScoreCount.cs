namespace Orbweld_Engine;

/// <summary>
/// The total of the best scores of the first levels, summed a slice at a time so a screen can
/// count it up in about as many frames as it is given, however many levels are open.
/// </summary>
public sealed class TotalScoreCount(int levels, int frames)
{
    private readonly int levelsPerStep = Math.Max(1, (levels + frames - 1) / frames);
    private int next;
    private int counted;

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
