using Orbweld.Platform;

namespace Orbweld.Bot;

/// <summary>
/// The bot that proves levels: the greedy bot's aim and swaps, with the special balls' effects
/// weighed and a second shot of lookahead on a copy of the field (see <see cref="StrongPlan"/>).
/// Like the greedy bot it plans on one look at the field over several calls, so a frame that
/// runs it stays short, and drops a plan whose field changes under it.
/// </summary>
public sealed class StrongBot : IBot
{
    /// <summary>
    /// Flights per call: the greedy bot's slice. A plan is the greedy fan, one call of weighing and
    /// the lookahead's fans, some fifty calls, under a second of play.
    /// </summary>
    public const int FLIGHTS_PER_CALL = GreedyBot.DIRECTIONS_PER_CALL;

    private readonly System.Numerics.Vector2[] directions = GreedyAim.FanOfDirections(GreedyBot.DIRECTIONS);
    private readonly StrongPlan plan;
    private readonly PlanningLook look = new();
    private readonly int flightsPerCall;
    private bool swapped;

    /// <param name="flightsPerCall">Flights per call; int.MaxValue makes each plan in one call.</param>
    public StrongBot(int flightsPerCall = FLIGHTS_PER_CALL)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(flightsPerCall);
        this.flightsPerCall = flightsPerCall;
        plan = new StrongPlan(directions);
    }

    public ShotAim? ChooseShot(Scene scene)
    {
        if (look.Take(scene, out bool fresh) is not BoardView view)
            return null;
        if (fresh)
            plan.Start(view.Balls, GreedyBot.Options(view, swapped), view.ReadyType, view.Path, view.Flight);
        while (!plan.Step(flightsPerCall))
        {
            if (flightsPerCall != int.MaxValue)
                return null;
        }
        var done = look.Finish();
        if (plan.Result is not var (option, direction))
        {
            swapped = false;
            return done.AimAt(directions[GreedyBot.DIRECTIONS / 2]);
        }
        if (option > 0)
        {
            swapped = true;
            return done.Swipe(leftmost: option == 1);
        }
        swapped = false;
        return done.AimAt(direction);
    }
}
