/*
 * Passed to LoadScores, whose local and online answers don't vary with it; values start at 1, so
 * default matches no member.
 */
namespace Orbweld_Engine;

public enum LeaderboardTimeSpan
{
    Daily = 1,
    Weekly = 2,
    AllTime = 3,
}
