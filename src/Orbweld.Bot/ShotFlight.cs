using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// How a shot flies along the laser's points, as a player learns it by watching: the launcher
/// re-aims the ball at each point in turn once a guide moving at the shot's speed has reached the
/// one before, and in between gravity and air drag bend the flight below the drawn line. The
/// flight ends where the ball first touches a ball, which may be short of the line's end.
/// </summary>
public readonly record struct ShotFlight(Vector2 Start, float Speed, Vector2 Gravity, float Drag, float FrameSeconds)
{
    /// <summary>Two balls touch when their centres are two radii apart.</summary>
    public const float TOUCH_DISTANCE = 1f;

    /// <summary>Long enough for any shot to cross the field; a flight still going then lands nowhere the bot can tell.</summary>
    private const int MAX_FRAMES = 240;

    /// <summary>Contacts are looked for at this spacing, well under a ball, so a fast ball does not skip one.</summary>
    private const float PROBE_STEP = 0.05f;

    /// <summary>Where the flight meets the first ball, its velocity then and which ball it is; null when it meets none.</summary>
    public FlightEnd? Fly(IReadOnlyList<Vector2> points, IReadOnlyList<BoardBall> balls)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(balls);
        var field = BoardBalls.AsSpan(balls);
        var position = Start;
        var velocity = Vector2.Zero;
        var guide = Start;
        int frames = 0;
        for (int p = 0; p < points.Count; p++)
        {
            var point = points[p];
            var toPoint = point - position;
            velocity = toPoint.Length() > 0.00001f ? Vector2.Normalize(toPoint) * Speed : Vector2.Zero;
            while (guide != point)
            {
                guide = MoveTowards(guide, point, Speed * FrameSeconds);
                if (Step(ref position, ref velocity, field, ref frames) is FlightEnd touched)
                    return touched;
            }
            if (Step(ref position, ref velocity, field, ref frames) is FlightEnd end)
                return end;
        }
        while (frames < MAX_FRAMES)
        {
            if (Step(ref position, ref velocity, field, ref frames) is FlightEnd end)
                return end;
        }
        return null;
    }

    private FlightEnd? Step(ref Vector2 position, ref Vector2 velocity, ReadOnlySpan<BoardBall> balls, ref int frames)
    {
        if (++frames > MAX_FRAMES)
            return null;
        velocity = (velocity + Gravity * FrameSeconds) / (1f + FrameSeconds * Drag);
        var next = position + velocity * FrameSeconds;
        float length = Vector2.Distance(position, next);
        int probes = Math.Max(1, (int)MathF.Ceiling(length / PROBE_STEP));
        for (int k = 1; k <= probes; k++)
        {
            var probe = Vector2.Lerp(position, next, (float)k / probes);
            int hit = Touching(probe, balls);
            if (hit >= 0)
            {
                position = probe;
                return new FlightEnd(probe, velocity, hit);
            }
        }
        position = next;
        return null;
    }

    private static int Touching(Vector2 probe, ReadOnlySpan<BoardBall> balls)
    {
        int nearest = -1;
        float best = TOUCH_DISTANCE * TOUCH_DISTANCE;
        for (int i = 0; i < balls.Length; i++)
        {
            float d = Vector2.DistanceSquared(balls[i].Pos, probe);
            if (d <= best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        float distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }
}
