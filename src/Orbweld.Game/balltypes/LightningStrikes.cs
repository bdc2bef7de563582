using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The discharge both lightning balls go through: whom to strike, the strikes, and the end.</summary>
public static class LightningStrikes
{
    public const float STRIKE_INTERVAL = 0.2f;

    /// <summary>
    /// After <paramref name="delay"/>, one strike every 0.2 s for as long as
    /// <paramref name="takeStrike"/> grants one and a target is left; the ball keeps its place and
    /// joints meanwhile, then goes. A ball that is <paramref name="silentWhenFrozen"/> and frozen
    /// once the delay is over has lost its charge and goes without striking; frozen later, it strikes on.
    /// </summary>
    public static IEnumerator Discharge(Ball lightning, float delay, Func<bool> takeStrike, bool silentWhenFrozen)
    {
        yield return Wait.Seconds(delay);
        if (!(silentWhenFrozen && lightning.frozen))
        {
            while (takeStrike())
            {
                yield return Wait.Seconds(STRIKE_INTERVAL);
                var target = GetBallForDestroy(lightning);
                if (target is null)
                    break;
                Strike(lightning, target);
            }
        }
        Finish(lightning);
    }

    /// <summary>
    /// The first ball of the board's coloured list with the lightning's colour that is not already
    /// dying. Plain lightning balls are passed over (they are not coloured, so they never are in the
    /// list); coloured ones are struck and discharge in turn. Top-row balls are out of reach.
    /// </summary>
    private static Ball? GetBallForDestroy(Ball lightning)
    {
        foreach (var ball in lightning.Board.ColoredBalls)
        {
            if (ball.BallColor == lightning.BallColor && ball != lightning && !ball.Destroying
                && ball.BallType != BallType.Lightning && !ball.ConnectedWithBase)
                return ball;
        }
        return null;
    }

    /// <summary>The target dies through its own discharge reaction, which marks it dying within 0.1 s, before the next search.</summary>
    private static void Strike(Ball lightning, Ball target)
    {
        var arc = lightning.Board.Effects?.EmitLightning();
        target.Electricity();
        arc?.Emit(lightning, target, 6);
        lightning.Board.Game?.Vibrate(30);
    }

    /// <summary>The lightning ball held its place through the strikes; now it lets go and throws its neighbours off.</summary>
    private static void Finish(Ball lightning)
    {
        lightning.ClearJoints();
        lightning.EmitDestroyEffect();
        lightning.ForceBodies(2f, 10f);
        lightning.Destroy();
    }
}
