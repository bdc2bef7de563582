/*
 * Passed to LoadScores; the local and online services answer alike for either value.
 */
namespace Orbweld_Engine;

public enum LeaderboardCollection
{
    Public = 0,
    Social = 1,
}
