using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// The greedy aim of <see cref="GreedyAim"/> worked out a few directions at a time, so that a
/// bot playing inside a frame never holds the frame up: each step traces, flies and lands some
/// more directions and weighs their landings for every option; the step that does the last one
/// picks the best, which is what the whole fan in one go would have picked. A plan is started
/// again for each look at the field, and keeps its buffers from one look to the next.
/// </summary>
public sealed class AimPlan
{
    private readonly IReadOnlyList<Vector2> directions;
    private readonly Landing?[] landings;
    private readonly int[] bounces;
    private readonly List<(int Removed, int Dropped, float Score)?[]> raw = [];
    private readonly HashSet<int> chain = [];
    private IReadOnlyList<BoardBall> balls = [];
    private IReadOnlyList<ReadyOption> options = [];
    private Func<Vector2, IReadOnlyList<Vector2>>? path;
    private ShotFlight flight;
    private FieldGraph? graph;
    private int next;

    public AimPlan(IReadOnlyList<Vector2> directions)
    {
        ArgumentNullException.ThrowIfNull(directions);
        this.directions = directions;
        landings = new Landing?[directions.Count];
        bounces = new int[directions.Count];
    }

    /// <summary>The best candidate for each option, in the options' order, once the plan is complete; null before.</summary>
    public AimCandidate?[]? Result { get; private set; }

    public bool Done => Result is not null;

    /// <summary>Where the shot in direction <paramref name="i"/> comes to rest; null when its flight meets no ball.</summary>
    internal Landing? LandingAt(int i) => landings[i];

    /// <summary>Walls the laser's path in direction <paramref name="i"/> bounces off.</summary>
    internal int BouncesAt(int i) => bounces[i];

    /// <summary>Directions weighed so far.</summary>
    public int Weighed => next;

    /// <summary>Begins a plan for a field, dropping any plan in progress. <paramref name="path"/> gives the laser's points for a direction; they are read before it is asked again.</summary>
    public void Start(IReadOnlyList<BoardBall> balls, IReadOnlyList<ReadyOption> options, Func<Vector2, IReadOnlyList<Vector2>> path, ShotFlight flight)
    {
        ArgumentNullException.ThrowIfNull(balls);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(path);
        this.balls = balls;
        this.options = options;
        this.path = path;
        this.flight = flight;
        graph = null;
        next = 0;
        Result = null;
        Array.Clear(landings);
        while (raw.Count < options.Count)
            raw.Add(new (int, int, float)?[directions.Count]);
    }

    /// <summary>Weighs up to <paramref name="budget"/> more directions; true once the plan is complete.</summary>
    public bool Step(int budget)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(budget);
        if (path is null)
            throw new InvalidOperationException("a plan must be started before it is stepped");
        if (Done)
            return true;
        // The field's graph is the first step's work, not the look's: the look stays cheap.
        graph ??= new FieldGraph(balls);
        int end = (int)Math.Min(directions.Count, (long)next + budget);
        for (; next < end; next++)
            Weigh(next);
        if (next < directions.Count)
            return false;
        var result = new AimCandidate?[options.Count];
        for (int o = 0; o < options.Count; o++)
            result[o] = GreedyAim.Best(directions, landings, bounces, raw[o]);
        Result = result;
        return true;
    }

    private void Weigh(int i)
    {
        var points = path!(directions[i]);
        bounces[i] = Math.Max(0, points.Count - 2);
        if (points.Count >= 2 && flight.Fly(points, balls) is FlightEnd end)
            landings[i] = Landing.Settle(end, balls);
        for (int o = 0; o < options.Count; o++)
            raw[o][i] = landings[i] is Landing landing ? GreedyAim.Outcome(balls, graph!, landing, options[o], chain) : null;
    }
}
