using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// Aims along the laser at the direction whose flight lands next to the largest group of the
/// ready ball's colour, banks off the walls included. When a ball at an end of the waiting row
/// would do clearly better, it swipes that ball up first, once per shot. When no shot makes a
/// chain it prepares one; and it always shoots, so a level never stalls on the bot.
/// </summary>
public sealed class GreedyBot : IBot
{
    /// <summary>About one degree apart: neighbouring balls at the top of the field are a few degrees apart seen from the launcher.</summary>
    public const int DIRECTIONS = 157;

    /// <summary>A swap must gain this much worth: less is within what the flight's error changes anyway.</summary>
    private const float SWAP_GAIN = 1.5f;

    private readonly System.Numerics.Vector2[] directions = GreedyAim.FanOfDirections(DIRECTIONS);
    /// <summary>Frames to wait for the field to settle before shooting anyway: a field may never quite come to rest.</summary>
    private const int PATIENCE_FRAMES = 240;

    private bool swapped;
    private int unsettled;

    public ShotAim? ChooseShot(Scene scene)
    {
        if (BoardView.Capture(scene) is not BoardView view)
            return null;
        if (!view.Settled && ++unsettled < PATIENCE_FRAMES)
            return null;
        unsettled = 0;
        var options = Options(view, swapped);
        var best = GreedyAim.ChooseEach(view.Balls, options, directions, view.Path, view.Flight);
        int pick = 0;
        for (int o = 1; o < best.Length; o++)
        {
            if (best[o] is AimCandidate other && other.Score > (best[pick]?.Score ?? 0f) + SWAP_GAIN)
                pick = o;
        }
        if (pick > 0)
        {
            swapped = true;
            return view.Swipe(leftmost: pick == 1);
        }
        swapped = false;
        return view.AimAt(best[0]?.Direction ?? directions[DIRECTIONS / 2]);
    }

    /// <summary>
    /// The ready colour, then, unless a swap was made for this shot already, the leftmost and the
    /// rightmost waiting colours. Each comes with the colour that would come up after it: the
    /// rightmost waiting ball, or after a swap the ball that went back to the row's far end.
    /// </summary>
    private static List<ReadyOption> Options(BoardView view, bool swapped)
    {
        var waiting = view.Waiting;
        var options = new List<ReadyOption> { new(view.ReadyColor, waiting.Count > 0 ? waiting[^1] : null) };
        if (swapped || waiting.Count == 0)
            return options;
        options.Add(new ReadyOption(waiting[0], view.ReadyColor));
        options.Add(new ReadyOption(waiting[^1], waiting.Count > 1 ? waiting[^2] : view.ReadyColor));
        return options;
    }
}
