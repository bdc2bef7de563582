namespace Orbweld_Engine;

/// <summary>The parts of a discharge both lightning balls share: whom to strike, the strike, and the end.</summary>
public static class LightningStrikes
{
    public const float STRIKE_INTERVAL = 0.2f;

    /// <summary>
    /// The first ball of the board's coloured list with the lightning's colour that is not already
    /// dying. Plain lightning balls are passed over (they are not coloured, so they never are in the
    /// list); coloured ones are struck and discharge in turn. Top-row balls are out of reach.
    /// </summary>
    public static Ball? Target(Ball lightning)
    {
        foreach (var ball in Balls.i!.ColoredBalls)
        {
            if (ball.BallColor == lightning.BallColor && ball != lightning && !ball.Destroying
                && ball.BallType != BallType.Lightning && !ball.ConnectedWithBase)
                return ball;
        }
        return null;
    }

    /// <summary>The target dies through its own discharge reaction, which marks it dying within 0.1 s, before the next search.</summary>
    public static void Strike(Ball lightning, Ball target)
    {
        var arc = Effects.i?.EmitLightning();
        target.Electricity();
        arc?.Emit(lightning, target, 6);
        GameManager.i?.Vibrate(30);
    }

    /// <summary>The lightning ball held its place through the strikes; now it lets go and throws its neighbours off.</summary>
    public static void Finish(Ball lightning)
    {
        lightning.ClearJoints();
        lightning.EmitDestroyEffect();
        lightning.ForceBodies(2f, 10f);
        lightning.Destroy();
    }
}
