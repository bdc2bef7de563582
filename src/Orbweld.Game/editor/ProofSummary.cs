namespace Orbweld_Engine;

/// <summary>
/// What the bots' games say of a level: how often each bot cleared it, the median shots of its
/// wins, and the star scores the campaign's rule sets from them. A level is shown to be clearable
/// by any won game; the stars need a win of the strong bot, so without one there are none.
/// </summary>
public sealed record ProofSummary(BotTally Strong, BotTally Human, (int First, int Second, int Third)? Stars, int Errors)
{
    public bool Cleared => Strong.Wins + Human.Wins > 0;

    public static ProofSummary Of(IReadOnlyList<LevelRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var strong = BotTally.Of(runs, "strong");
        return new ProofSummary(strong, BotTally.Of(runs, "human"), strong.Wins > 0 ? StarRule.Stars(runs) : null, runs.Sum(r => r.Errors));
    }
}
