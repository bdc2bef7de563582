using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Balls
{
    /// <summary>
    /// Kills a chain in a 0.1 s ripple: the ball popped first (the last one found) waits longest,
    /// the last popped dies at once. Scores 10 per ball times the combo; a long chain turns the
    /// launcher's plain ball into a bonus ball. Balls of a chain still rippling away stay joined
    /// for a moment, so a ball that joins them finds them in its own chain: they are already
    /// counted (or will score when they go), so only the balls this chain kills count here,
    /// and a chain with none of its own does nothing.
    /// </summary>
    public void DestroyChain(Stack<Ball> chain)
    {
        int size = 0;
        while (chain.Count > 0)
        {
            var ball = chain.Pop();
            if (ball.Destroying)
                continue;
            size++;
            ball.ScoreAdded = true;
            ball.Kill(chain.Count * 0.1f);
        }
        if (size == 0)
            return;
        WasDestroyChain = true;
        bool comboRunning = ComboNum >= 1;
        ComboNum++;
        if (comboRunning)
            ComboRaised(ComboNum);
        AddScore(size * BALL_SCORE, ComboNum);
        if (size > 3 && gun?.BallForShot is { BallType: BallType.Simple })
            gun.SetGunBallType(size switch
            {
                4 => BallType.Chameleon,
                5 => BallType.BombColored,
                _ => BallType.LightningColored,
            });
    }

    /// <summary>Every ball leaves the board through here, scored once.</summary>
    public void DestroyBall(Ball ball)
    {
        allBalls.Remove(ball);
        Game?.Vibrate(25);
        ColoredBalls.Remove(ball);
        if (ball.Alive())
        {
            ball.Destroyed = true;
            if (!ball.ScoreAdded)
            {
                ball.ScoreAdded = true;
                AddScore(BALL_SCORE, 1);
            }
            if (ball.IsHolder)
                HolderBallsCount--;
            // With its last holder gone the field can only fall: no more shots.
            if (HolderBallsCount == 0 && !EndlessMode && haveHolderBalls)
                Active = false;
            Scene.Destroy(ball.SceneObject);
        }
        if (!EndlessMode && ColoredBalls.Count == 0)
            CompleteLevel();
        gun?.CorrectBallColors();
    }
}
