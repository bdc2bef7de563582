using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class BallsGun
{
    /// <summary>A charge takes about an eighth of a second.</summary>
    private const float CHARGE_SPEED = 8f;

    /// <summary>A swap takes about a fifth of a second of physics time.</summary>
    private const float SWAP_SPEED = 5f;

    /// <summary>How high the swapped balls hop over the row.</summary>
    private const float SWAP_ARC_HEIGHT = 0.5f;

    private Transform Holder => BallsForShot ?? throw new InvalidOperationException("the launcher has no holder for its row");

    /// <summary>Brings the rightmost waiting ball to the shot spot while the row slides half a ball after it.</summary>
    private IEnumerator ChargeRoutine(bool correctBallColors)
    {
        if (charging || swaping)
        {
            PlaySound(ChargeClip, 1f, 1.1f);
            yield return null;
            if (correctBallColors)
                CorrectBallColors();
            yield break;
        }
        charging = true;
        var ball = balls[^1];
        BallForShot = ball;
        balls.RemoveAt(balls.Count - 1);
        ball.Transform.SetParent(Transform);
        int n = balls.Count;
        var from = new Vector3(n * 0.5f + 0.5f, 0f, 0f);
        var to = new Vector3(0f, shotPosY, 0f);
        var holder = Holder;
        var p = holder.LocalPosition;
        var q = p + new Vector3(0.5f, 0f, 0f);
        float f = 0f;
        while (f <= 1f && (ball = Charged(ball)).Alive())
        {
            float t = Math.Clamp(f, 0f, 1f);
            ball.Transform.LocalPosition = Flat(Vector3.Lerp(from, to, t));
            holder.LocalPosition = Flat(Vector3.Lerp(p, q, t));
            yield return null;
            f += CHARGE_SPEED * Time.SmoothDeltaTime;
        }
        if ((ball = Charged(ball)).Alive())
        {
            holder.LocalPosition = q;
            RestoreGunPos(1, 0.5f);
            ball.Transform.LocalPosition = to;
            yield return null;
        }
        charging = false;
        PlaySound(ChargeClip, 1f, 1.1f);
        yield return null;
        if (correctBallColors)
            CorrectBallColors();
    }

    /// <summary>
    /// The ball being charged: a bonus conversion on the way up replaces it by a new ball in its
    /// place, which finishes the move.
    /// </summary>
    private Ball Charged(Ball ball) => !ball.Alive() && BallForShot.Alive() ? BallForShot! : ball;

    /// <summary>The holder returns to the middle and the row moves the other way, so it keeps its place on screen.</summary>
    private void RestoreGunPos(int direction, float k)
    {
        var holder = Holder;
        holder.LocalPosition = new Vector3(0f, holder.LocalPosition.Y, 0f);
        foreach (var ball in balls)
        {
            var at = ball.Transform.LocalPosition;
            ball.Transform.LocalPosition = new Vector3(at.X + direction * k, at.Y, 0f);
        }
    }

    /// <summary>The ready ball hops back into the row at one end and the ball at the other end hops up.</summary>
    private IEnumerator SwapRoutine(int direction)
    {
        var returning = BallForShot;
        if (swaping || balls.Count == 0 || !returning.Alive())
            yield break;
        swaping = true;
        PlaySound(SwipeClip, 1f, 1.1f);
        var holder = Holder;
        float y = holder.LocalPosition.Y;
        var holderFrom = new Vector3(0f, y, 0f);
        var holderTo = new Vector3(direction, y, 0f);
        Ball next;
        if (direction == -1)
        {
            balls.Add(returning!);
            next = balls[0];
        }
        else
        {
            balls.Insert(0, returning!);
            next = balls[^1];
        }
        next.Transform.SetParent(Transform);
        balls.Remove(next);
        returning!.Transform.SetParent(holder);
        BallForShot = next;
        int n = balls.Count;
        var returnFrom = new Vector3(0f, shotPosY, 0f);
        var returnTo = new Vector3((n * 0.5f + 0.5f) * -direction, 0f, 0f);
        var nextFrom = next.Transform.LocalPosition;
        var nextTo = new Vector3(0f, shotPosY, 0f);
        float t = 0f;
        while (t <= 1f)
        {
            if (!returning.Alive() || !next.Alive())
                yield break;
            returning.Transform.LocalPosition = GetLerpPosSinY(returnFrom, returnTo, t);
            next.Transform.LocalPosition = GetLerpPosSinY(nextFrom, nextTo, t);
            holder.LocalPosition = Vector3.Lerp(holderFrom, holderTo, Math.Clamp(t, 0f, 1f));
            yield return Wait.FixedStep;
            t += SWAP_SPEED * Time.FixedDeltaTime;
        }
        returning.Transform.LocalPosition = returnTo;
        next.Transform.LocalPosition = nextTo;
        holder.LocalPosition = holderTo;
        RestoreGunPos(direction, 1f);
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>The straight line from start to end, lifted by half a sine hump.</summary>
    public static Vector3 GetLerpPosSinY(Vector3 start, Vector3 end, float t) =>
        Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f)) + new Vector3(0f, MathF.Sin(t * MathF.PI) * SWAP_ARC_HEIGHT, 0f);

    /// <summary>
    /// Fills the row: the board runs it at each reset, the charge when the row is empty. Endless
    /// batches are always full and of any colour; a level's batch is at most the shots left and
    /// shows each colour still in play once before repeating any at random.
    /// </summary>
    public IEnumerator BallsGenerationRoutine(bool endlessMode)
    {
        var board = Board;
        if (endlessMode)
        {
            charging = true;
            CentreHolder();
            for (int i = 0; i < SlotShotsCount; i++)
            {
                var pos = new Vector2(i - (SlotShotsCount - 1) * 0.5f, 0f);
                balls.Add(board.CreateBallGun(pos, board.GetRandomColor(1, 9)));
                yield return Wait.EndOfFrame;
            }
        }
        else
        {
            if (moves <= 0)
                yield break;
            charging = true;
            var set = board.GetColorSet();
            CentreHolder();
            int shots = Math.Min(moves, SlotShotsCount);
            for (int j = 0; j < shots; j++)
            {
                var pos = new Vector2(j - (shots - 1) * 0.5f, 0f);
                var color = j < set.Length ? set[j] : set[Random.Range(0, set.Length)];
                balls.Add(board.CreateBallGun(pos, color));
                yield return Wait.EndOfFrame;
            }
        }
        charging = false;
        Charge(true);
    }

    /// <summary>A charge cut short can leave the holder off centre; a new batch starts from the middle.</summary>
    private void CentreHolder()
    {
        var holder = Holder;
        holder.LocalPosition = new Vector3(0f, holder.LocalPosition.Y, 0f);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0f);
}
