using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// Aims along the laser at the direction whose flight lands next to the largest group of the
/// ready ball's colour, banks off the walls included. When a ball at an end of the waiting row
/// would do clearly better, it swipes that ball up first, once per shot. When no shot makes a
/// chain it prepares one; and it always shoots, so a level never stalls on the bot. It plans on
/// one look at the field over several calls, a few directions each, so a frame that runs it
/// stays short; a plan whose field changes under it is dropped and made again.
/// </summary>
public sealed class GreedyBot : IBot
{
    /// <summary>About one degree apart: neighbouring balls at the top of the field are a few degrees apart seen from the launcher.</summary>
    public const int DIRECTIONS = 157;

    /// <summary>A swap must gain this much worth: less is within what the flight's error changes anyway.</summary>
    private const float SWAP_GAIN = 0.5f;

    /// <summary>
    /// Directions weighed per call: on the full field a call then costs about half a millisecond
    /// once the code is warm, the first of a plan, which also looks at the field, under one and
    /// a half (the Sim's bench prints them); a plan takes ten frames, a sixth of a second.
    /// </summary>
    public const int DIRECTIONS_PER_CALL = 16;

    private readonly System.Numerics.Vector2[] directions = GreedyAim.FanOfDirections(DIRECTIONS);
    private readonly AimPlan plan;
    private readonly PlanningLook look = new();
    private readonly int directionsPerCall;
    private readonly Func<System.Numerics.Vector2, System.Numerics.Vector2>? aimError;
    private bool swapped;

    /// <param name="directionsPerCall">Directions weighed per call; the whole fan makes each plan in one call.</param>
    /// <param name="aimError">Turns the chosen direction into the one the hand really aims at; none aims exactly.</param>
    public GreedyBot(int directionsPerCall = DIRECTIONS_PER_CALL, Func<System.Numerics.Vector2, System.Numerics.Vector2>? aimError = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(directionsPerCall);
        this.directionsPerCall = directionsPerCall;
        this.aimError = aimError;
        plan = new AimPlan(directions);
    }

    public ShotAim? ChooseShot(Scene scene)
    {
        if (look.Take(scene, out bool fresh) is not BoardView view)
            return null;
        if (fresh)
            plan.Start(view.Balls, Options(view, swapped), view.Path, view.Flight);
        if (!plan.Step(directionsPerCall))
            return null;
        return Decide(look.Finish(), plan.Result!);
    }

    private ShotAim Decide(BoardView view, AimCandidate?[] best)
    {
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
        var direction = best[0]?.Direction ?? directions[DIRECTIONS / 2];
        return view.AimAt(aimError?.Invoke(direction) ?? direction);
    }

    /// <summary>
    /// The ready colour, then, unless a swap was made for this shot already, the leftmost and the
    /// rightmost waiting colours. Each comes with the colour that would come up after it: the
    /// rightmost waiting ball, or after a swap the ball that went back to the row's far end.
    /// </summary>
    internal static List<ReadyOption> Options(BoardView view, bool swapped)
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
