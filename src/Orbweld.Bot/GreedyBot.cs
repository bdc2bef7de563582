using Orbweld.Platform;

namespace Orbweld.Bot;

/// <summary>
/// Aims along the laser at the direction whose path ends next to the largest group of the
/// ready ball's colour, banks off the walls included. When no path reaches that colour it still
/// shoots, at the best of the rest, so a level never stalls on the bot.
/// </summary>
public sealed class GreedyBot : IBot
{
    /// <summary>About one degree apart: neighbouring balls at the top of the field are a few degrees apart seen from the launcher.</summary>
    public const int DIRECTIONS = 157;

    private readonly System.Numerics.Vector2[] directions = GreedyAim.FanOfDirections(DIRECTIONS);

    public ShotAim? ChooseShot(Scene scene)
    {
        if (BoardView.Capture(scene) is not BoardView view)
            return null;
        var best = GreedyAim.Choose(view.Balls, view.ReadyColor, directions, view.Path);
        return view.AimAt(best?.Direction ?? directions[DIRECTIONS / 2]);
    }
}
