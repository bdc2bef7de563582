using System.Numerics;

namespace Orbweld.Bot;

/// <summary>
/// Where a shot comes to rest once it has touched a ball, and the balls it is joined to there.
/// The joint to the touched ball holds it at one ball's distance, so the ball swings round that
/// ball by what it keeps of its sideways speed and stops in the first pocket where it meets a
/// second ball; there it joins every ball its join reaches.
/// </summary>
public readonly record struct Landing(Vector2 Pos, int[] Joined)
{
    /// <summary>A resting ball joins the balls within 0.6 of its centre, that is centres within 0.6 plus a radius.</summary>
    public const float JOIN_DISTANCE = 1.1f;

    /// <summary>A ball glancing off at full sideways speed swings about this far round the touched ball before it settles (found by watching shots land).</summary>
    private const float MAX_SWING_DEGREES = 160f;

    private const float SWING_STEP_DEGREES = 2f;

    /// <summary>A second ball this close to the swinging ball's centre stops it.</summary>
    private const float STOP_DISTANCE = ShotFlight.TOUCH_DISTANCE + 0.02f;

    public static Landing Settle(FlightEnd end, IReadOnlyList<BoardBall> balls)
    {
        ArgumentNullException.ThrowIfNull(balls);
        var field = BoardBalls.AsSpan(balls);
        var pos = Swing(end, field);
        var joined = new List<int> { end.Ball };
        for (int i = 0; i < field.Length; i++)
        {
            if (i != end.Ball && Vector2.Distance(field[i].Pos, pos) <= JOIN_DISTANCE)
                joined.Add(i);
        }
        return new Landing(pos, [.. joined]);
    }

    private static Vector2 Swing(FlightEnd end, ReadOnlySpan<BoardBall> balls)
    {
        var centre = balls[end.Ball].Pos;
        var offset = end.Contact - centre;
        float speed = end.Velocity.Length();
        if (offset.LengthSquared() < 1e-8f || speed < 1e-4f)
            return end.Contact;
        var normal = Vector2.Normalize(offset);
        var sideways = end.Velocity - Vector2.Dot(end.Velocity, normal) * normal;
        float share = sideways.Length() / speed;
        float turn = normal.X * sideways.Y - normal.Y * sideways.X >= 0f ? 1f : -1f;
        float most = MAX_SWING_DEGREES * share;
        var pos = end.Contact;
        for (float degrees = SWING_STEP_DEGREES; degrees <= most; degrees += SWING_STEP_DEGREES)
        {
            float radians = turn * degrees * MathF.PI / 180f;
            var next = centre + ShotFlight.TOUCH_DISTANCE * new Vector2(
                normal.X * MathF.Cos(radians) - normal.Y * MathF.Sin(radians),
                normal.X * MathF.Sin(radians) + normal.Y * MathF.Cos(radians));
            if (Blocked(next, end.Ball, balls))
                return pos;
            pos = next;
        }
        return pos;
    }

    private static bool Blocked(Vector2 pos, int touched, ReadOnlySpan<BoardBall> balls)
    {
        for (int i = 0; i < balls.Length; i++)
        {
            if (i != touched && Vector2.Distance(balls[i].Pos, pos) < STOP_DISTANCE)
                return true;
        }
        return false;
    }
}
