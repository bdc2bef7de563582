/*
 * Runs a real game without a display and checks that a bot's swipe swaps the ready ball with the
 * chosen end of the waiting row. BoardView.Capture returns null while the board is not ready for
 * play, so the test uses it both to wait for the start and to see that the swap has ended. The
 * view taken before the swipe keeps the old colours for comparison.
 */
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Bot;

public sealed class BoardViewTests
{
    /// <summary>A deal whose ready ball differs from both ends of the row, so either swap shows.</summary>
    private const int SEED = 5;

    /// <summary>Swipes once towards the chosen end of the row, then does nothing.</summary>
    private sealed class SwipeOnce(bool leftmost) : IBot
    {
        private bool done;

        public ShotAim? ChooseShot(Scene scene)
        {
            if (done || BoardView.Capture(scene) is not BoardView view)
                return null;
            // Set only once a board was captured, so frames before that do not use up the single
            // swipe.
            done = true;
            return view.Swipe(leftmost);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bots_swipe_brings_the_chosen_end_of_the_waiting_row_up_through_the_launcher(bool leftmost)
    {
        var host = new HeadlessHost(SEED);
        var game = GameScene.Build(host.Scene);
        BallsGun.LaserEnabled = true;
        var level = new Level { Num = 1 };
        BallColor[] colors = [BallColor.Red, BallColor.Blue, BallColor.Green, BallColor.Yellow];
        // Every column gets an anchor in row 0 and a simple ball in row 1, with the four colours
        // repeating along the row.
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            level.SetBall(col, 0, BallType.Anchor);
            level.SetBall(col, 1, BallType.Simple);
            level.SetColor(col, 1, colors[col % colors.Length]);
        }
        host.Frame();
        game.StartLevel([level], level);
        Assert.True(host.RunUntil(() => BoardView.Capture(host.Scene) is not null, 300), "the level never became playable");
        var view = BoardView.Capture(host.Scene)!;
        var wanted = leftmost ? view.Waiting[0] : view.Waiting[^1];
        // Guards the choice of seed: with equal colours a swap could not be told from no swap.
        Assert.NotEqual(view.ReadyColor, wanted);
        var driver = BotDriver.For(host, new SwipeOnce(leftmost));

        // The swipe is counted before the balls have finished moving, so the board must also be
        // capturable again.
        Assert.True(host.RunUntil(() => driver.Swipes == 1 && BoardView.Capture(host.Scene) is not null, 120), "the swap never ended");

        Assert.Equal(wanted, game.Gun.BallForShot!.BallColor);
        // The old ready ball enters at the opposite end: taking the leftmost ball puts it last,
        // taking the rightmost puts it first.
        Assert.Equal(view.ReadyColor, leftmost ? game.Gun.WaitingBalls[^1].BallColor : game.Gun.WaitingBalls[0].BallColor);
        Assert.Equal((0, 1), (driver.Shots, driver.Swipes));
        Assert.Equal(0, host.Scene.ErrorCount);
    }
}
