using Orbweld.Rules;

namespace Orbweld.Leaderboard;

/// <summary>
/// The most a game can score, from the game's own score rules (<see cref="ScoreRules"/>): every
/// ball scores its points times the combo, the combo is at most the number of chains (three balls
/// or more each), and a completed level pays for each shot left. A submission above its ceiling cannot have been played and is refused.
/// </summary>
public static class ScoreCeiling
{
    public const int LEVELS = 600;
    public const int FIELD_CELLS = 240;

    /// <summary>The largest shot allowance (240 colour groups) and the extra shots of a few rewarded offers.</summary>
    public const int MAX_LEVEL_SHOTS = 400;

    /// <summary>An endless game starts with 9 rows of 12, and each shot may bring a new line of at most 13.</summary>
    public const int ENDLESS_START_BALLS = 108;
    public const int ENDLESS_BALLS_PER_SHOT = 14;
    public const int MAX_ENDLESS_SHOTS = 100_000;

    public static long Level => BallsScore(FIELD_CELLS + MAX_LEVEL_SHOTS) + ScoreRules.LeftoverPay(MAX_LEVEL_SHOTS);

    public static long TotalScore => LEVELS * Level;

    /// <summary>The ceiling of an endless game of <paramref name="shots"/> shots; none for a negative or impossible count.</summary>
    public static long Endless(int shots) =>
        shots is < 0 or > MAX_ENDLESS_SHOTS ? -1 : Math.Min(int.MaxValue, BallsScore(ENDLESS_START_BALLS + (long)ENDLESS_BALLS_PER_SHOT * shots));

    public static bool Allows(LeaderboardBoard board, long value, int shots) => value >= 0 && board switch
    {
        LeaderboardBoard.MaxLevel => value is >= 1 and <= LEVELS,
        LeaderboardBoard.TotalScore => value <= TotalScore,
        LeaderboardBoard.BestEndless => value <= Endless(shots),
        _ => false,
    };

    private static long BallsScore(long balls) => ScoreRules.BALL_SCORE * balls * (balls / 3);
}
