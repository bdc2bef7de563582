using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// Picks, for each colour the bot could shoot, the direction whose shot takes the most balls off
/// the field, or else best prepares the next chain. Paths come from the caller (the laser's ray
/// casts), so a bank off a wall is just another candidate; the flight along them says where the
/// ball really touches. Works on plain data, so it can be checked without a scene.
/// </summary>
public static class GreedyAim
{
    /// <summary>Any chain is worth more than any shot that only prepares one.</summary>
    private const float CHAIN_WORTH = 10f;

    /// <summary>A shot that adds a ball of no use is still better than not knowing where it goes.</summary>
    private const float SETUP_BASE = 2f;

    /// <summary>A ball placed beside one of its colour leaves a pair, one shot from a chain.</summary>
    private const float PAIR_WORTH = 3f;

    /// <summary>A pair is worth more when the ball coming up next is of the pair's colour.</summary>
    private const float NEXT_MATCH_WORTH = 3f;

    /// <summary>A pair whose chain would bring balls down with it is worth building more, by a share of what it would drop.</summary>
    private const float PAIR_DROP_WORTH = 0.5f;

    /// <summary>Balls of the colour this close are where the next chains grow.</summary>
    private const float NEAR_RADIUS = 2.2f;

    private const float NEAR_WORTH = 0.4f;

    /// <summary>Each ball of another colour the new ball touches is harder to reach afterwards.</summary>
    private const float BURY_COST = 0.8f;

    /// <summary>Low and central landings keep the rest of the field open to later shots.</summary>
    private const float SIDE_COST = 0.08f;

    private const float HEIGHT_COST = 0.05f;

    /// <summary>Weights of the directions either side of a candidate: the flight misses by about a degree, so a shot is only as good as its neighbours.</summary>
    private static readonly float[] spread = [1f, 2f, 4f, 2f, 1f];

    /// <summary>Directions from just above the horizontal on the right to just above it on the left.</summary>
    public static Vector2[] FanOfDirections(int count, float lowestDegrees = 12f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        var directions = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float degrees = lowestDegrees + (180f - 2f * lowestDegrees) * i / (count - 1);
            float radians = degrees * MathF.PI / 180f;
            directions[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        }
        return directions;
    }

    /// <summary>
    /// The best candidate for each option, in the options' order; null for an option where no
    /// flight meets a ball. <paramref name="path"/> gives the laser's points for a direction.
    /// </summary>
    public static AimCandidate?[] ChooseEach(
        IReadOnlyList<BoardBall> balls,
        IReadOnlyList<ReadyOption> options,
        IReadOnlyList<Vector2> directions,
        Func<Vector2, IReadOnlyList<Vector2>> path,
        ShotFlight flight)
    {
        var plan = new AimPlan(directions);
        plan.Start(balls, options, path, flight);
        plan.Step(int.MaxValue);
        return plan.Result!;
    }

    /// <summary>The best candidate for the ready colour alone.</summary>
    public static AimCandidate? Choose(
        IReadOnlyList<BoardBall> balls,
        ReadyOption ready,
        IReadOnlyList<Vector2> directions,
        Func<Vector2, IReadOnlyList<Vector2>> path,
        ShotFlight flight) => ChooseEach(balls, [ready], directions, path, flight)[0];

    /// <summary>The best of the directions for one option, from each one's own worth (null where its flight meets nothing).</summary>
    internal static AimCandidate? Best(IReadOnlyList<Vector2> directions, Landing?[] landings, int[] bounces, (int Removed, int Dropped, float Score)?[] raw)
    {
        AimCandidate? best = null;
        for (int i = 0; i < raw.Length; i++)
        {
            if (raw[i] is not var (removed, dropped, _))
                continue;
            var candidate = new AimCandidate(directions[i], landings[i]!.Value.Pos, removed, dropped, Spread(raw, i), bounces[i]);
            if (best is null || Better(candidate, best.Value))
                best = candidate;
        }
        return best;
    }

    /// <summary>The weighted worth of a direction and its neighbours; a neighbour that meets nothing counts as nothing.</summary>
    internal static float Spread((int Removed, int Dropped, float Score)?[] raw, int at)
    {
        float sum = 0f;
        float weights = 0f;
        int half = spread.Length / 2;
        for (int k = 0; k < spread.Length; k++)
        {
            int i = at + k - half;
            if (i < 0 || i >= raw.Length)
                continue;
            weights += spread[k];
            sum += spread[k] * (raw[i]?.Score ?? 0f);
        }
        return sum / weights;
    }

    /// <summary>More worth first; then the straighter path, which the flight follows more faithfully.</summary>
    private static bool Better(AimCandidate a, AimCandidate b)
    {
        if (MathF.Abs(a.Score - b.Score) > 1e-4f)
            return a.Score > b.Score;
        return a.Bounces < b.Bounces;
    }

    /// <summary>The worth of one landing for one option on its own; <paramref name="chain"/> is a buffer it fills.</summary>
    internal static (int Removed, int Dropped, float Score) Outcome(IReadOnlyList<BoardBall> balls, FieldGraph graph, Landing landing, ReadyOption option, HashSet<int> chain)
    {
        graph.Chain(landing.Joined, option.Color, chain);
        if (chain.Count >= 2)
        {
            int dropped = graph.Dropped(chain);
            int removed = chain.Count + 1;
            return (removed, dropped, CHAIN_WORTH + removed + dropped);
        }
        int others = 0;
        foreach (int i in landing.Joined)
            others += balls[i].Colored && balls[i].Color != option.Color ? 1 : 0;
        float score = SETUP_BASE - BURY_COST * others
            - SIDE_COST * MathF.Abs(landing.Pos.X) - HEIGHT_COST * landing.Pos.Y
            + NEAR_WORTH * Math.Min(3, graph.NearOfColor(landing.Pos, option.Color, NEAR_RADIUS) - chain.Count);
        if (chain.Count == 1)
            score += PAIR_WORTH + (option.Next == option.Color ? NEXT_MATCH_WORTH : 0f) + PAIR_DROP_WORTH * graph.Dropped(chain);
        return (0, 0, Math.Max(0f, score));
    }
}
