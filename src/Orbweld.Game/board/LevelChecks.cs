using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// What a level must be before anyone plays it, checked without a shot: every coloured ball
/// has its colour and a way in for a shot; built as the game builds it, no ball starts under the
/// in-game display or inside a wall; and left alone for <see cref="REST_SECONDS"/> of game time,
/// nothing bursts, falls or scores, the level does not end, and the field has come to rest. Each
/// check of a built level runs in a scene of its own, so the caller's game is left as it was.
/// </summary>
public static class LevelChecks
{
    public const float REST_SECONDS = 10f;

    /// <summary>
    /// A field is at rest when no ball has moved faster than this (units a second) over its last
    /// <see cref="SETTLE_WINDOW_SECONDS"/>: a twentieth of a ball a second is a sway no player sees.
    /// </summary>
    public const float SETTLE_SPEED = 0.05f;

    public const float SETTLE_WINDOW_SECONDS = 0.5f;

    /// <summary>A level that deals its colours anew each game is left alone in this many games, each with its own deal.</summary>
    public const int GROUPED_GAMES = 3;

    private const float FRAME_SECONDS = 1f / 60f;

    /// <summary>Room for the rounding of a ball's place against a wall's edge.</summary>
    private const float EDGE_SLACK = 0.01f;

    /// <summary>The load shows the in-game display and fills the launcher; it is over well within this.</summary>
    private const int LOAD_FRAMES = 600;

    // The trial games' draw list, megabytes on the large-object heap, is handed from one to the
    // next on the thread: checking levels side by side then needs no full collection every few games.
    [ThreadStatic]
    private static DrawList? trialDrawList;

    /// <summary>Holders no shot takes away: a ball shut in by them and the walls is out of reach.</summary>
    private static readonly HashSet<BallType> walling = [BallType.Anchor, BallType.Slider, BallType.FixedFreeze, BallType.FixedDistance, BallType.SliderDistance];

    /// <summary>Every check: the cells' own first, then the built level's.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was signalled; the built level's checks stop before their next frame.</exception>
    public static List<LevelProblem> Check(Level level, CancellationToken cancel = default)
    {
        ArgumentNullException.ThrowIfNull(level);
        var problems = Layout(level);
        int games = level.ColorGrouping == ColorGrouping.None ? 1 : GROUPED_GAMES;
        for (int seed = 1; seed <= games; seed++)
        {
            foreach (var problem in Built(level, seed, placement: seed == 1, cancel))
            {
                if (!problems.Exists(p => p.Kind == problem.Kind))
                    problems.Add(problem);
            }
        }
        return problems;
    }

    /// <summary>The checks that read the grid alone: colours and reach.</summary>
    public static List<LevelProblem> Layout(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var problems = new List<LevelProblem>();
        var colouredTypes = new Levels().coloredBallTypes;
        var cells = Cells(level).ToList();
        if (!cells.Any(c => colouredTypes.Contains(level.GetBall(c.Col, c.Row)) || level.GetBall(c.Col, c.Row) == BallType.Frozen))
            problems.Add(new LevelProblem(LevelProblemKind.NoColour, [], "the level holds no coloured ball, so it has nothing to clear and never ends"));
        else if (level.ColorGrouping == ColorGrouping.None)
        {
            var bare = cells.Where(c => colouredTypes.Contains(level.GetBall(c.Col, c.Row)) && level.GetColor(c.Col, c.Row) == BallColor.None).ToList();
            if (bare.Count > 0)
                problems.Add(new LevelProblem(LevelProblemKind.NoColour, bare, $"{Count(bare.Count, "ball")} of a type that takes its colour from the level {Is(bare.Count)} without one, first at {bare[0]}"));
        }
        else if (!cells.Any(c => colouredTypes.Contains(level.GetBall(c.Col, c.Row)) && level.GetColor(c.Col, c.Row) != BallColor.None))
        {
            problems.Add(new LevelProblem(LevelProblemKind.NoColour, [], "the level deals its colours from those written on its balls, and none of its coloured balls has one"));
        }
        var shut = ShutIn(level);
        if (shut.Count > 0)
            problems.Add(new LevelProblem(LevelProblemKind.Unreachable, shut, $"{Count(shut.Count, "coloured ball")} {Is(shut.Count)} closed in by holders where no shot can reach, first at {shut[0]}"));
        return problems;
    }

    /// <summary>
    /// Coloured balls with no way in from below: a shot makes its way up through any ball a shot
    /// can clear, so a ball is out of reach only when the fixed holders and the walls close it in.
    /// </summary>
    private static List<LevelCell> ShutIn(Level level)
    {
        var open = new bool[Level.MAX_COLS, Level.MAX_ROWS];
        var stack = new Stack<LevelCell>();
        for (int c = 0; c < Level.MAX_COLS; c++)
        {
            var bottom = new LevelCell(c, Level.MAX_ROWS - 1);
            if (!walling.Contains(level.GetBall(c, bottom.Row)))
            {
                open[c, bottom.Row] = true;
                stack.Push(bottom);
            }
        }
        while (stack.Count > 0)
        {
            var cell = stack.Pop();
            foreach (var next in LevelGrid.Neighbours(cell.Col, cell.Row, level.Shifted))
            {
                if (!open[next.Col, next.Row] && !walling.Contains(level.GetBall(next.Col, next.Row)))
                {
                    open[next.Col, next.Row] = true;
                    stack.Push(next);
                }
            }
        }
        // Frozen balls are coloured in play, though a level makes them colourless.
        var colouredTypes = new Levels().coloredBallTypes;
        var shut = new List<LevelCell>();
        foreach (var cell in Cells(level))
        {
            var type = level.GetBall(cell.Col, cell.Row);
            if (!open[cell.Col, cell.Row] && (colouredTypes.Contains(type) || type == BallType.Frozen))
                shut.Add(cell);
        }
        return shut;
    }

    /// <summary>The checks of the level as the game builds it in a game of <paramref name="seed"/>, then left alone.</summary>
    private static List<LevelProblem> Built(Level level, int seed, bool placement, CancellationToken cancel)
    {
        var caller = Scene.Current;
        try
        {
            var host = new HeadlessHost(seed, FRAME_SECONDS, drawList: trialDrawList ??= new DrawList());
            var game = GameScene.Build(host.Scene);
            BallTips.MeetAll();
            // The load builds the whole field at once, before its first frame: every ball is where its cell puts it.
            game.StartLevel([level], level);
            var board = game.Board;
            var balls = board.AllBalls.ToList();
            var built = balls.ToDictionary(b => b, b => b.Pos);
            var cellOf = CellsOf(level, board, built);
            var problems = new List<LevelProblem>();
            if (placement)
                InWalls(game, built, cellOf, problems);
            host.RunUntil(() => cancel.IsCancellationRequested || (Balls.Active && !Balls.Loading), LOAD_FRAMES);
            cancel.ThrowIfCancellationRequested();
            if (placement)
                UnderDisplay(host, game, built, cellOf, "at the start", problems);
            Rest(host, game, balls, cellOf, problems, cancel);
            if (placement && !problems.Exists(p => p.Kind is LevelProblemKind.UnderDisplay or LevelProblemKind.Ends))
                UnderDisplay(host, game, balls.Where(b => b.IsAlive && !b.Destroyed).ToDictionary(b => b, b => b.Pos), cellOf, $"after {REST_SECONDS:0} s alone", problems);
            return problems;
        }
        finally
        {
            caller?.MakeCurrent();
        }
    }

    private static void UnderDisplay(HeadlessHost host, GameScene game, Dictionary<Ball, Vector2> places, Dictionary<Ball, LevelCell> cellOf, string when, List<LevelProblem> problems)
    {
        var camera = host.Scene.Render.GameCamera;
        var strip = FindWidget(game.Ui.Gameplay?.SceneObject.Transform, GameplayPanelTemplate.TOP_STRIP);
        if (camera is null || strip is null || !strip.TryGetScreenRect(out var centre, out var size))
            return;
        float below = centre.Y - size.Y / 2f;
        var under = places.Where(p => camera.WorldToScreenPoint(new Vector3(p.Value.X, p.Value.Y + BoardSettings.BALL_RADIUS, p.Key.Transform.Position.Z)).Y > below + EDGE_SLACK)
            .Select(p => cellOf[p.Key]).Order().ToList();
        if (under.Count > 0)
            problems.Add(new LevelProblem(LevelProblemKind.UnderDisplay, under, $"{when} {Count(under.Count, "ball")} {Is(under.Count)} under the in-game display at the top, first the one from {under[0]}"));
    }

    private static void InWalls(GameScene game, Dictionary<Ball, Vector2> places, Dictionary<Ball, LevelCell> cellOf, List<LevelProblem> problems)
    {
        var walls = game.Board.Walls?.WallCollider?.Points;
        if (walls is not { Length: > 0 })
            return;
        float inner = MathF.Abs(walls[0].X);
        var inWall = places.Where(p => MathF.Abs(p.Value.X) + BoardSettings.BALL_RADIUS > inner + EDGE_SLACK).Select(p => cellOf[p.Key]).Order().ToList();
        if (inWall.Count > 0)
            problems.Add(new LevelProblem(LevelProblemKind.InWall, inWall, $"{Count(inWall.Count, "ball")} {Is(inWall.Count)} built inside a side wall, first at {inWall[0]}"));
    }

    private static void Rest(HeadlessHost host, GameScene game, List<Ball> balls, Dictionary<Ball, LevelCell> cellOf, List<LevelProblem> problems, CancellationToken cancel)
    {
        int burst = 0;
        int chains = 0;
        void added(int score, int combo)
        {
            // A chain scores its balls at once; every other ball leaving the board scores 10 alone.
            if (score > Balls.BALL_SCORE)
            {
                chains++;
                burst += score / Balls.BALL_SCORE;
            }
        }
        game.Board.ScoreAdded += added;
        int frames = (int)MathF.Round(REST_SECONDS / FRAME_SECONDS);
        int window = (int)MathF.Round(SETTLE_WINDOW_SECONDS / FRAME_SECONDS);
        var fastest = new Dictionary<Ball, float>();
        string? ending = null;
        for (int frame = 0; frame < frames && ending is null; frame++)
        {
            cancel.ThrowIfCancellationRequested();
            host.Frame();
            ending = Ending(game.Ui);
            if (frame < frames - window)
                continue;
            foreach (var ball in balls)
            {
                if (ball.IsAlive && !ball.Destroyed)
                    fastest[ball] = MathF.Max(fastest.GetValueOrDefault(ball), ball.Vel.Length());
            }
        }
        game.Board.ScoreAdded -= added;

        if (ending is not null)
            problems.Add(new LevelProblem(LevelProblemKind.Ends, [], $"with no shot the level {ending}"));
        var gone = balls.Where(b => !b.IsAlive || b.Destroyed).Select(b => cellOf[b]).Order().ToList();
        if (burst > 0)
            problems.Add(new LevelProblem(LevelProblemKind.Bursts, gone, $"with no shot {Count(burst, "ball")} burst in {Count(chains, "chain")}"));
        int fell = gone.Count - burst;
        if (fell > 0)
            problems.Add(new LevelProblem(LevelProblemKind.Falls, gone, $"with no shot {Count(fell, "ball")} fell or left the board, first from {gone[0]}"));
        if (Balls.Score > 0 && burst == 0 && fell <= 0)
            problems.Add(new LevelProblem(LevelProblemKind.Scores, [], $"with no shot the score rose to {Balls.Score}"));
        if (ending is null)
        {
            var moving = fastest.Where(p => p.Value > SETTLE_SPEED).OrderByDescending(p => p.Value).ToList();
            if (moving.Count > 0)
            {
                string speed = moving[0].Value.ToString("0.00", CultureInfo.InvariantCulture);
                problems.Add(new LevelProblem(LevelProblemKind.Moves, moving.Select(p => cellOf[p.Key]).Order().ToList(),
                    $"after {REST_SECONDS:0} s alone {Count(moving.Count, "ball")} {Is(moving.Count)} still moving faster than {SETTLE_SPEED.ToString("0.00", CultureInfo.InvariantCulture)} units/s, fastest {speed} at {cellOf[moving[0].Key]}"));
            }
        }
    }

    /// <summary>Each ball of the built field by the cell it was built from: the cell whose place is nearest its own.</summary>
    private static Dictionary<Ball, LevelCell> CellsOf(Level level, Balls board, Dictionary<Ball, Vector2> built)
    {
        var origin = board.Transform.Position;
        var places = Cells(level).Select(c => (Cell: c, At: new Vector2(origin.X, origin.Y) + (level.Shifted ? board.GetShiftedPos(c.Col, c.Row) : board.GetPos(c.Col, c.Row)))).ToList();
        var cells = new Dictionary<Ball, LevelCell>();
        foreach (var (ball, at) in built)
            cells[ball] = places.Count == 0 ? default : places.MinBy(p => Vector2.DistanceSquared(p.At, at)).Cell;
        return cells;
    }

    private static string? Ending(UIManager ui)
    {
        if (ui.LevelCompleted?.Active ?? false)
            return "is cleared";
        if ((ui.NoMoreBalls?.Active ?? false) || (ui.LevelFailed?.Active ?? false))
            return "is lost";
        return null;
    }

    private static UIWidget? FindWidget(Transform? root, string name)
    {
        if (root is null)
            return null;
        if (root.SceneObject.Name == name && root.SceneObject.GetComponent<UIWidget>() is UIWidget found)
            return found;
        foreach (var child in root.Children)
        {
            if (FindWidget(child, name) is UIWidget widget)
                return widget;
        }
        return null;
    }

    private static IEnumerable<LevelCell> Cells(Level level)
    {
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                if (level.GetBall(col, row) != BallType.None)
                    yield return new LevelCell(col, row);
            }
        }
    }

    private static string Count(int n, string thing) => n == 1 ? $"1 {thing}" : $"{n} {thing}s";

    private static string Is(int n) => n == 1 ? "is" : "are";
}
