/*
 * Decides where LoadScores begins: the best row, or the player's own, giving empty scores when the
 * player has none.
 */
namespace Orbweld_Engine;

public enum LeaderboardStart
{
    TopScores = 0,
    PlayerCentered = 1,
}
