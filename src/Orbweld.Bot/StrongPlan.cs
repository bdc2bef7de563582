using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// The strong bot's plan, worked a slice per call like the greedy one. First the greedy fan
/// says where every direction lands; then each landing is weighed with the special balls'
/// effects for every colour the bot could shoot (the ready ball, or a waiting ball swapped up);
/// then the best few are played forward on a copy of the field (the chain and what falls with it
/// gone, or the ball added where it rests) and the next shot is aimed on that copy over every
/// other direction, with the ball that comes up or one swapped for it. A shot is worth what it does now and a share of the best shot it
/// leaves.
/// </summary>
public sealed class StrongPlan
{
    /// <summary>Shots played forward; more rarely changes the pick, and each costs a fan of flights.</summary>
    public const int CANDIDATES = 6;

    /// <summary>Every second direction of the fan is aimed on the copy: the second shot needs no finer aim to be weighed.</summary>
    public const int LOOKAHEAD_STRIDE = 2;

    /// <summary>What the next shot can do is worth less than what this one does: the flight may miss and the field moves.</summary>
    private const float NEXT_WEIGHT = 0.6f;

    /// <summary>Landings closer than this are one place: the candidates should be different shots.</summary>
    private const float SAME_PLACE = 0.35f;

    /// <summary>A flight on the copy that goes this far out has left the field between the walls.</summary>
    private const float FIELD_HALF_WIDTH = 6.2f;

    private readonly Vector2[] directions;
    private readonly Dictionary<Vector2, int> indexOf = [];
    private readonly Vector2[][] paths;
    private readonly AimPlan first;
    private readonly HashSet<int> chain = [];
    private readonly HashSet<int> gone = [];
    private readonly List<LookaheadCandidate> candidates = [];
    private IReadOnlyList<BoardBall> balls = [];
    private IReadOnlyList<ReadyOption> options = [];
    private Func<Vector2, IReadOnlyList<Vector2>>? path;
    private ShotFlight flight;
    private BallType readyType;
    private int stage;
    private int candidate;
    private int direction;

    public StrongPlan(Vector2[] directions)
    {
        ArgumentNullException.ThrowIfNull(directions);
        this.directions = directions;
        for (int i = 0; i < directions.Length; i++)
            indexOf[directions[i]] = i;
        paths = new Vector2[directions.Length][];
        first = new AimPlan(directions);
    }

    /// <summary>The option and direction picked once the plan is complete; null before, or when no direction meets a ball.</summary>
    public (int Option, Vector2 Direction)? Result { get; private set; }

    public bool Done { get; private set; }

    public void Start(IReadOnlyList<BoardBall> balls, IReadOnlyList<ReadyOption> options, BallType readyType, Func<Vector2, IReadOnlyList<Vector2>> path, ShotFlight flight)
    {
        ArgumentNullException.ThrowIfNull(balls);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(path);
        this.balls = balls;
        this.options = options;
        this.readyType = readyType;
        this.path = path;
        this.flight = flight;
        Array.Clear(paths);
        candidates.Clear();
        stage = 0;
        candidate = 0;
        direction = 0;
        Done = false;
        Result = null;
        first.Start(balls, options, Record, flight);
    }

    /// <summary>Does up to <paramref name="budget"/> flights' worth of work; true once the plan is complete.</summary>
    public bool Step(int budget)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(budget);
        if (path is null)
            throw new InvalidOperationException("a plan must be started before it is stepped");
        if (Done)
            return true;
        switch (stage)
        {
            case 0:
                if (first.Step(budget))
                    stage = 1;
                return false;
            case 1:
                PickCandidates();
                stage = 2;
                return false;
            default:
                for (int work = 0; work < budget && candidate < candidates.Count; work++)
                    LookAhead();
                if (candidate < candidates.Count)
                    return false;
                Finish();
                return true;
        }
    }

    private IReadOnlyList<Vector2> Record(Vector2 direction)
    {
        var points = path!(direction);
        paths[indexOf[direction]] = [.. points];
        return points;
    }

    /// <summary>Weighs every landing for every option with the special balls' effects and keeps the best few different shots.</summary>
    private void PickCandidates()
    {
        var graph = new FieldGraph(balls);
        int coloredLeft = 0;
        foreach (var ball in balls)
            coloredLeft += ball.Colored ? 1 : 0;
        var all = new List<(int Option, int Dir, float Worth)>();
        for (int o = 0; o < options.Count; o++)
        {
            var type = o == 0 ? readyType : BallType.Simple;
            var raw = new (int Removed, int Dropped, float Score)?[directions.Length];
            for (int i = 0; i < directions.Length; i++)
            {
                if (first.LandingAt(i) is Landing landing)
                    raw[i] = StrongOutcome.Weigh(balls, graph, landing, options[o], type, coloredLeft, chain, gone);
            }
            for (int i = 0; i < directions.Length; i++)
            {
                if (raw[i] is not null)
                    all.Add((o, i, GreedyAim.Spread(raw, i)));
            }
        }
        all.Sort((a, b) => b.Worth.CompareTo(a.Worth));
        foreach (var (o, i, worth) in all)
        {
            if (candidates.Count >= CANDIDATES)
                break;
            var at = first.LandingAt(i)!.Value.Pos;
            if (candidates.Exists(c => c.Option == o && Vector2.Distance(c.Landing, at) < SAME_PLACE))
                continue;
            candidates.Add(Forward(graph, o, i, worth, coloredLeft));
        }
    }

    /// <summary>The field after the shot, as the next shot will find it.</summary>
    private LookaheadCandidate Forward(FieldGraph graph, int o, int i, float worth, int coloredLeft)
    {
        var landing = first.LandingAt(i)!.Value;
        var option = options[o];
        StrongOutcome.Weigh(balls, graph, landing, option, o == 0 ? readyType : BallType.Simple, coloredLeft, chain, gone);
        var next = new List<BoardBall>(balls.Count + 1);
        if (gone.Count > 0)
        {
            var removed = new HashSet<int>(gone);
            graph.DroppedInto(gone, removed);
            for (int b = 0; b < balls.Count; b++)
            {
                if (!removed.Contains(b))
                    next.Add(balls[b]);
            }
        }
        else
        {
            next.AddRange(balls);
            next.Add(new BoardBall(landing.Pos, option.Color, Colored: true));
        }
        int count = (directions.Length + LOOKAHEAD_STRIDE - 1) / LOOKAHEAD_STRIDE;
        // The next shot may be swapped too: the ball coming up or either end of the waiting row.
        var colors = new List<BallColor>();
        if (option.Next is BallColor up)
            colors.Add(up);
        foreach (var other in options)
        {
            if (!colors.Contains(other.Color))
                colors.Add(other.Color);
        }
        return new LookaheadCandidate(o, i, landing.Pos, worth, next, colors, new (int, int, float)?[count]);
    }

    /// <summary>One flight of the next ball on a candidate's copy of the field.</summary>
    private void LookAhead()
    {
        var c = candidates[candidate];
        if (c.NextColors.Count > 0 && c.Field.Count > 0)
        {
            c.Graph ??= new FieldGraph(c.Field);
            int i = direction * LOOKAHEAD_STRIDE;
            if (paths[i] is { Length: >= 2 } points && flight.Fly(points, c.Field) is FlightEnd end && MathF.Abs(end.Contact.X) < FIELD_HALF_WIDTH)
            {
                int left = 0;
                foreach (var ball in c.Field)
                    left += ball.Colored ? 1 : 0;
                var landing = Landing.Settle(end, c.Field);
                foreach (var color in c.NextColors)
                {
                    var outcome = StrongOutcome.Weigh(c.Field, c.Graph, landing, new ReadyOption(color), BallType.Simple, left, chain, gone);
                    if (c.Next[direction] is not var (_, _, score) || outcome.Score > score)
                        c.Next[direction] = outcome;
                }
            }
            if (++direction < c.Next.Length)
                return;
        }
        direction = 0;
        candidate++;
    }

    private void Finish()
    {
        float best = float.NegativeInfinity;
        foreach (var c in candidates)
        {
            float next = 0f;
            for (int k = 0; k < c.Next.Length; k++)
            {
                if (c.Next[k] is not null)
                    next = MathF.Max(next, GreedyAim.Spread(c.Next, k));
            }
            float total = c.Worth + NEXT_WEIGHT * next;
            if (total > best + 1e-4f || (MathF.Abs(total - best) <= 1e-4f && Result is var (_, d) && first.BouncesAt(c.Dir) < first.BouncesAt(Array.IndexOf(directions, d))))
            {
                best = total;
                Result = (c.Option, directions[c.Dir]);
            }
        }
        Done = true;
    }
}
