namespace Orbweld.Rules;

/// <summary>
/// The score rules the game plays by and the leaderboard service checks against, in one place so
/// the two cannot drift: every burst or fallen ball scores <see cref="BALL_SCORE"/> times the
/// combo, and a completed level pays <see cref="LEFTOVER_SHOT_SCORE"/> for each shot left.
/// </summary>
public static class ScoreRules
{
    public const int BALL_SCORE = 10;
    public const int LEFTOVER_SHOT_SCORE = 30;

    /// <summary>What a completed level's leftover shots add to its score.</summary>
    public static long LeftoverPay(int shotsLeft) => shotsLeft <= 0 ? 0 : (long)LEFTOVER_SHOT_SCORE * shotsLeft;
}
