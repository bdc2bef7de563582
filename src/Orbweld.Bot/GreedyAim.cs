using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// Picks the direction whose path ends next to the largest group of the ready ball's colour.
/// Paths come from the caller (the laser's ray casts), so a bank off a wall is just another
/// candidate. Works on plain data, so it can be checked without a scene.
/// </summary>
public static class GreedyAim
{
    /// <summary>Centres closer than this are joined neighbours on both grids (spacing 1, diagonals 1.41 are not).</summary>
    public const float NEIGHBOUR_DISTANCE = 1.2f;

    private const float BALL_RADIUS = 0.5f;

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
    /// The best candidate, or null when no path ends on anything. <paramref name="path"/> gives the
    /// points of the path from the launcher in a direction; its last point is where it stops.
    /// </summary>
    public static AimCandidate? Choose(
        IReadOnlyList<BoardBall> balls,
        BallColor readyColor,
        IReadOnlyList<Vector2> directions,
        Func<Vector2, IReadOnlyList<Vector2>> path)
    {
        ArgumentNullException.ThrowIfNull(balls);
        ArgumentNullException.ThrowIfNull(directions);
        ArgumentNullException.ThrowIfNull(path);
        var groups = ColourGroups(balls);
        AimCandidate? best = null;
        foreach (var direction in directions)
        {
            var points = path(direction);
            if (points.Count < 2 || !EndsOnBall(points[^1], balls))
                continue;
            var candidate = Evaluate(direction, points, balls, groups, readyColor);
            if (best is null || Better(candidate, best.Value))
                best = candidate;
        }
        return best;
    }

    /// <summary>More balls off the field first; then the straighter path, which the physics follows more faithfully; then the higher landing, which keeps the field away from the launcher.</summary>
    private static bool Better(AimCandidate a, AimCandidate b)
    {
        if (a.Value != b.Value)
            return a.Value > b.Value;
        if (a.Bounces != b.Bounces)
            return a.Bounces < b.Bounces;
        return a.Landing.Y > b.Landing.Y + 0.01f;
    }

    private static AimCandidate Evaluate(Vector2 direction, IReadOnlyList<Vector2> points, IReadOnlyList<BoardBall> balls, int[] groups, BallColor readyColor)
    {
        var last = points[^1];
        var incoming = last - points[^2];
        var landing = incoming.LengthSquared() > 1e-10f ? last - Vector2.Normalize(incoming) * BALL_RADIUS : last;
        var touched = new HashSet<int>();
        int size = 0;
        // The chain is checked when the shot first touches a ball of its colour, and that first
        // touch is the ball the path ends on: a path ending on another colour makes no chain.
        int hit = Nearest(balls, last);
        if (!balls[hit].Colored || balls[hit].Color != readyColor)
            return new AimCandidate(direction, landing, 0, 0, points.Count - 2);
        for (int i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            if (!ball.Colored || ball.Color != readyColor || Vector2.Distance(ball.Pos, landing) > NEIGHBOUR_DISTANCE)
                continue;
            if (touched.Add(groups[i]))
                size += GroupSize(groups, groups[i]);
        }
        int dropped = size >= 2 ? Dropped(balls, groups, touched) : 0;
        return new AimCandidate(direction, landing, size, dropped, points.Count - 2);
    }

    /// <summary>Balls no longer held by a fixed ball once the touched groups are gone.</summary>
    public static int Dropped(IReadOnlyList<BoardBall> balls, int[] groups, IReadOnlySet<int> removedGroups)
    {
        ArgumentNullException.ThrowIfNull(balls);
        ArgumentNullException.ThrowIfNull(groups);
        ArgumentNullException.ThrowIfNull(removedGroups);
        var held = new bool[balls.Count];
        var stack = new Stack<int>();
        for (int i = 0; i < balls.Count; i++)
        {
            if (balls[i].Fixed && !(balls[i].Colored && removedGroups.Contains(groups[i])))
            {
                held[i] = true;
                stack.Push(i);
            }
        }
        while (stack.Count > 0)
        {
            int at = stack.Pop();
            for (int other = 0; other < balls.Count; other++)
            {
                if (!held[other] && !(balls[other].Colored && removedGroups.Contains(groups[other]))
                    && Vector2.Distance(balls[at].Pos, balls[other].Pos) <= NEIGHBOUR_DISTANCE)
                {
                    held[other] = true;
                    stack.Push(other);
                }
            }
        }
        int dropped = 0;
        for (int i = 0; i < balls.Count; i++)
            dropped += !held[i] && !(balls[i].Colored && removedGroups.Contains(groups[i])) ? 1 : 0;
        return dropped;
    }

    private static int Nearest(IReadOnlyList<BoardBall> balls, Vector2 point)
    {
        int nearest = 0;
        for (int i = 1; i < balls.Count; i++)
        {
            if (Vector2.DistanceSquared(balls[i].Pos, point) < Vector2.DistanceSquared(balls[nearest].Pos, point))
                nearest = i;
        }
        return nearest;
    }

    /// <summary>A path that stops short of the far distance it is drawn to when it meets nothing ended on something.</summary>
    private static bool EndsOnBall(Vector2 end, IReadOnlyList<BoardBall> balls)
    {
        foreach (var ball in balls)
        {
            if (Vector2.Distance(ball.Pos, end) <= BALL_RADIUS + 0.05f)
                return true;
        }
        return false;
    }

    /// <summary>Connected groups of same-coloured neighbours, by index of the group's first ball; colourless balls stand alone.</summary>
    public static int[] ColourGroups(IReadOnlyList<BoardBall> balls)
    {
        ArgumentNullException.ThrowIfNull(balls);
        var group = new int[balls.Count];
        Array.Fill(group, -1);
        var stack = new Stack<int>();
        for (int start = 0; start < balls.Count; start++)
        {
            if (group[start] >= 0)
                continue;
            group[start] = start;
            if (!balls[start].Colored)
                continue;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int at = stack.Pop();
                for (int other = 0; other < balls.Count; other++)
                {
                    if (group[other] < 0 && balls[other].Colored && balls[other].Color == balls[start].Color
                        && Vector2.Distance(balls[at].Pos, balls[other].Pos) <= NEIGHBOUR_DISTANCE)
                    {
                        group[other] = start;
                        stack.Push(other);
                    }
                }
            }
        }
        return group;
    }

    private static int GroupSize(int[] groups, int group)
    {
        int size = 0;
        foreach (int g in groups)
            size += g == group ? 1 : 0;
        return size;
    }
}
