using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The circle blasts of the bombs and the freezers. A blast searches its circle once and walks
/// what it found in that order; a target that has left the board by its turn, or that belongs to
/// the fixed top, is left alone. The push falls off as 1 ÷ distance.
/// </summary>
public static class Blast
{
    private const float MIN_DISTANCE = 0.00001f;

    /// <summary>Camera shake per unit of blast force, in amount and in seconds.</summary>
    private const float SHAKE_AMOUNT = 0.08f;
    private const float SHAKE_TIME = 0.02f;

    private const int BLAST_VIBRATION_MS = 100;

    /// <summary>
    /// An impulse away from <paramref name="center"/>, given at the centre itself. A ball sitting
    /// exactly on the centre has no way to go and is not pushed, rather than pushed infinitely.
    /// </summary>
    public static void Push(Ball target, Vector2 center, float force)
    {
        var offset = target.Pos - center;
        float distance = offset.Length();
        if (distance <= MIN_DISTANCE)
            return;
        target.AddForceAtPosition(offset / distance * force / distance, center);
    }

    /// <summary>
    /// A bomb's blast, once it has let go of the field: a hole in the back wall, a push for every
    /// ball within twice the radius and an explosion, one frame apart, for those within the radius;
    /// the further a ball, the later it goes. Then the feel of it, and the bomb leaves the board.
    /// </summary>
    public static IEnumerator Explosion(Ball bomb, float radius, float force, float delayPerUnit)
    {
        var center = bomb.Pos;
        var board = bomb.Board;
        var origin = board.Transform.Position;
        board.CreateBrokenWall(center - new Vector2(origin.X, origin.Y));
        foreach (var target in bomb.OverlapCircle(2f * radius))
        {
            if (Skipped(bomb, target) || target.Destroyed)
                continue;
            Push(target, center, force);
            float distance = Vector2.Distance(target.Pos, center);
            if (distance < radius)
            {
                target.Explode(distance * delayPerUnit);
                yield return null;
            }
        }
        board.Game?.Vibrate(BLAST_VIBRATION_MS);
        board.Camera?.Shake(force * SHAKE_AMOUNT, force * SHAKE_TIME);
        bomb.Destroy();
    }

    /// <summary>A freezer's blast: each ball in the circle is pushed, and frozen a frame later.</summary>
    public static IEnumerator FreezeWave(Ball freezer, float radius, float force)
    {
        var center = freezer.Pos;
        foreach (var target in freezer.OverlapCircle(radius))
        {
            if (Skipped(freezer, target))
                continue;
            Push(target, center, force);
            yield return null;
            if (target.Alive())
                target.Freeze();
        }
        freezer.Destroy();
    }

    /// <summary>The blasting ball is never its own target, even while its collider is still on its way out.</summary>
    private static bool Skipped(Ball blaster, Ball target) =>
        target == blaster || !target.Alive() || target.ConnectedWithBase;
}
