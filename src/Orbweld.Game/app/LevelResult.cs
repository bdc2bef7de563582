using Orbweld.Rules;

namespace Orbweld_Engine;

/// <summary>
/// How a won level ends, reckoned at once from the level, the score it was cleared with, the
/// shots left and the stored progress: the pay for the shots left, the stars the final score
/// reaches, whether it is a new best, the level it opens and the campaign's total. The completed
/// screen only tells it, and the Sim scores a won game by the same rules.
/// </summary>
public sealed record LevelResult(
    int Num,
    int Score,
    int ShotsLeft,
    int LeftoverPay,
    int FinalScore,
    int Stars,
    bool NewBest,
    int Best,
    int? Unlocked,
    int? Total)
{
    public static LevelResult Of(Level level, int score, int shotsLeft, LevelProgress progress)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(progress);
        int left = Math.Max(0, shotsLeft);
        int pay = (int)ScoreRules.LeftoverPay(left);
        int final = score + pay;
        int stars = StarsReached(final, level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore);
        bool newBest = progress.Best < final;
        int best = newBest ? final : progress.Best;
        if (!progress.Campaign)
            return new(level.Num, score, left, pay, final, stars, newBest, best, null, null);
        int? unlocked = progress.MaxLevel < level.Num + 1 ? level.Num + 1 : null;
        int total = CampaignTotal(unlocked ?? progress.MaxLevel, k => k == level.Num ? best : progress.BestOf(k));
        return new(level.Num, score, left, pay, final, stars, newBest, best, unlocked, Math.Max(progress.LastTotal, total));
    }

    /// <summary>The stars a score reaches against three thresholds; the in-game star bar and the result cards light by this rule.</summary>
    public static int StarsReached(int score, int first, int second, int third) =>
        score >= third ? 3 : score >= second ? 2 : score >= first ? 1 : 0;

    /// <summary>
    /// The best scores of the levels below the highest open one added up, as the level list
    /// counts them: a stored highest level past the campaign's last counts the campaign and no further.
    /// </summary>
    public static int CampaignTotal(int maxLevel, Func<int, int> bestOf)
    {
        ArgumentNullException.ThrowIfNull(bestOf);
        long total = 0;
        int end = GameData.TotalScoreLevels(maxLevel);
        for (int k = 0; k < end; k++)
            total += Math.Max(0, bestOf(k));
        return (int)Math.Min(total, int.MaxValue);
    }

    /// <summary>Stores all of it at once (stars and best only where they beat the stored ones) and reports the campaign's figures.</summary>
    public void Commit(LevelRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.KeepStars(Stars);
        if (NewBest)
            record.KeepBest(FinalScore);
        if (!record.Campaign)
            return;
        // The level's run goes online with its score; a log too long to keep goes nowhere.
        if (Orbweld.Platform.Scene.Current?.FindFirstObjectOfType<Balls>()?.Runs.Take() is { Mode: RunMode.Level } run && run.Level == Num)
            PlayGameServiceManager.i?.ReportRun(Num, FinalScore, run.ToBytes());
        if (Unlocked is { } open)
        {
            GameData.MaxLevel = open;
            PlayGameServiceManager.i?.ReportLevel(GameData.MaxLevel);
        }
        if (Total is { } total)
        {
            GameData.LastTotalScore = total;
            PlayGameServiceManager.i?.ReportTotalScore(GameData.LastTotalScore);
        }
    }
}
