/*
 * Plays the launcher through pointer input and checks which touches shoot, which swap the ready
 * ball with one from the waiting row, and which do nothing. Load gives the launcher a number of
 * moves, a ready ball and a row; a tap or script then runs through the host, and the tests read
 * back BallForShot, WaitingBalls and Moves. While Charging is set the next ball is still coming up
 * and shots are refused, so tests that need a settled launcher wait for it to clear. Other tests
 * cover the batch's colours, recolouring, the end of the shots and the collector.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Launcher;

public sealed class BallsGunTests
{
    /// <summary>
    /// A point in screen pixels, counted from the bottom left and well above the launcher.
    /// </summary>
    private static readonly Vector2 aboveLine = new(500f, 900f);

    [Fact]
    public void A_tap_above_the_launcher_line_shoots_the_ready_ball_towards_it()
    {
        var rig = new LauncherRig();
        rig.Load(10);
        var ball = rig.Gun.BallForShot!;
        // The ball and its spot are read before the tap, because the shot moves the ball away and
        // brings up another.
        var spot = rig.ShotSpotPixel;

        rig.Host.Tap(aboveLine);

        Assert.True(ball.Moving);
        Assert.False(ball.IsKinematic);
        Assert.Same(rig.Board.Transform, ball.Transform.Parent);
        Assert.Equal(9, rig.Gun.Moves);
        Assert.Contains(ball, rig.Board.AllBalls);
        // The aim is the pixel direction from shot spot to tap, scaled to the length ShotStretch;
        // how far away the tap lies does not change the speed.
        var aim = Vector2.Normalize(aboveLine - spot) * rig.Gun.ShotStretch;
        Assert.InRange(Vector2.Distance(aim, ball.Vel), 0f, 0.01f);
    }

    [Fact]
    public void A_tap_in_the_launcher_zone_does_not_shoot()
    {
        var rig = new LauncherRig();
        rig.Load(10);
        var ball = rig.Gun.BallForShot!;

        rig.Host.Tap(new Vector2(600f, rig.ShotSpotPixel.Y + 40f));

        Assert.Same(ball, rig.Gun.BallForShot);
        Assert.True(ball.IsKinematic);
        Assert.Equal(10, rig.Gun.Moves);
    }

    [Fact]
    public void A_shot_while_the_next_ball_is_still_coming_up_is_refused()
    {
        var rig = new LauncherRig();
        rig.Load(10);
        rig.Host.Tap(aboveLine);
        Assert.True(rig.Gun.Charging);

        // The second tap has the same target as the first, so only the charging state can be what
        // refuses it: the count stays at 9 and does not reach 8.
        rig.Host.Tap(aboveLine);

        Assert.Equal(9, rig.Gun.Moves);
    }

    /// <summary>Where the ready ball and the row stand once the launcher has settled after one shot.</summary>
    private static (Vector2 Ready, float[] Row, float HolderX) SettledAfterAShot(int convertAfterFrames)
    {
        var rig = new LauncherRig();
        rig.Load(10);
        rig.Host.Tap(aboveLine);
        Assert.True(rig.Gun.Charging);
        var charged = rig.Gun.BallForShot!;
        // A negative count means no conversion and gives the plain run that the others are
        // compared with.
        if (convertAfterFrames >= 0)
        {
            rig.Host.Frames(convertAfterFrames);
            // The conversion has to fall within the charge, or the case would test an idle
            // launcher.
            Assert.True(rig.Gun.Charging);
            rig.Gun.SetGunBallType(BallType.Simple);
            // Converting replaces the ball object, so whatever is still bringing up the old one
            // must carry on with the new one.
            Assert.NotSame(charged, rig.Gun.BallForShot);
        }
        Assert.True(rig.Host.RunUntil(() => !rig.Gun.Charging, 60));
        rig.Host.Frames(2);
        var ready = rig.Gun.BallForShot!;
        Assert.True(ready.Alive());
        return (ready.Pos, rig.Gun.WaitingBalls.Select(b => MathF.Round(b.Pos.X, 3)).ToArray(), rig.Gun.BallsForShot!.LocalPosition.X);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_ball_converted_while_it_comes_up_ends_on_the_shot_spot_with_the_row_in_place(int convertAfterFrames)
    {
        // The expected places come from a run without conversion, so the test holds no coordinates
        // of its own apart from the holder's return to 0.
        var plain = SettledAfterAShot(-1);

        var converted = SettledAfterAShot(convertAfterFrames);

        Assert.True(Vector2.Distance(plain.Ready, converted.Ready) < 0.001f, $"ready ball at {converted.Ready}, not {plain.Ready}");
        Assert.Equal(plain.Row, converted.Row);
        Assert.Equal(0f, converted.HolderX);
    }

    [Fact]
    public void A_level_batch_is_at_most_seven_centred_and_shows_each_colour_in_play_first()
    {
        var rig = new LauncherRig(seed: 5);
        rig.Place(new Vector2(-3f, 5f), BallColor.Red);
        rig.Place(new Vector2(3f, 5f), BallColor.Blue);
        rig.Gun.Moves = 10;

        rig.Gun.StartRoutine(rig.Gun.BallsGenerationRoutine(false));

        var row = rig.Gun.WaitingBalls;
        // Ten moves are left but the row stops at seven balls, one unit apart, from -3 to 3 around
        // the launcher.
        Assert.True(rig.Host.RunUntil(() => row.Count == 7, 10));
        Assert.True(rig.Gun.Charging);
        Assert.Equal([-3f, -2f, -1f, 0f, 1f, 2f, 3f], row.Select(b => MathF.Round(b.Pos.X - rig.Gun.Transform.Position.X, 3)));
        Assert.Equal([BallColor.Red, BallColor.Blue], row.Take(2).Select(b => b.BallColor));
        // The first two balls show red and blue in turn; the other five may be either, but no
        // colour that is absent from the board.
        Assert.All(row.Skip(2), b => Assert.Contains(b.BallColor, new[] { BallColor.Red, BallColor.Blue }));
    }

    /// <summary>The ready ball waits at screen x 360; a swipe starts at 360 unless said.</summary>
    [Theory]
    [InlineData(360f, 370f, 0)]
    [InlineData(360f, 371f, -1)]
    [InlineData(360f, 349f, 1)]
    [InlineData(350f, 560f, 0)]
    [InlineData(545f, 555f, 0)]
    [InlineData(545f, 556f, -1)]
    public void A_swipe_swaps_only_beyond_ten_pixels_and_within_two_hundred_of_the_ready_ball(float fromX, float toX, int direction)
    {
        // A move of 10 pixels does nothing and one of 11 swaps. The reach is measured where the
        // pointer ends up: from 350 to 560 ends exactly 200 from the ready ball and fails, while
        // 545 to 556 ends 196 away and swaps.
        var rig = new LauncherRig();
        rig.Load(10);
        var ready = rig.Gun.BallForShot!;
        var row = rig.Gun.WaitingBalls.ToList();
        float y = rig.ShotSpotPixel.Y;

        rig.Host.Play(new InputScript().Down(0, new Vector2(fromX, y)).Move(2, new Vector2(toX, y)), extraFrames: 40);

        // A swipe to the right (-1) takes the first ball of the row, one to the left (1) takes the
        // last.
        var expected = direction switch { -1 => row[0], 1 => row[^1], _ => ready };
        Assert.Same(expected, rig.Gun.BallForShot);
        if (direction != 0)
            Assert.Contains(ready, rig.Gun.WaitingBalls);
    }

    [Fact]
    public void Only_one_swap_is_made_per_touch()
    {
        var rig = new LauncherRig();
        rig.Load(10);
        var row = rig.Gun.WaitingBalls.ToList();
        float y = rig.ShotSpotPixel.Y;
        // The first move swaps to the right. By frame 40 the pointer is back 50 pixels to the
        // left, far enough for a swap the other way if the touch allowed another. The script never
        // lifts the pointer, so Swaping is still set at the end.
        var script = new InputScript()
            .Down(0, new Vector2(360f, y))
            .Move(2, new Vector2(380f, y))
            .Move(40, new Vector2(330f, y))
            .Move(42, new Vector2(300f, y));

        rig.Host.Play(script, extraFrames: 40);

        Assert.Same(row[0], rig.Gun.BallForShot);
        Assert.True(rig.Gun.Swaping);
    }

    [Fact]
    public void A_tap_after_a_touch_that_did_not_swap_measures_from_its_own_start()
    {
        var rig = new LauncherRig();
        rig.Load(10);
        var ready = rig.Gun.BallForShot!;
        float y = rig.ShotSpotPixel.Y;

        // The two touches begin 100 pixels apart, both in reach of the ready ball. If the first
        // start were kept, the second touch would look like a long swipe to the right.
        rig.Host.Tap(new Vector2(300f, y));
        rig.Host.Play(new InputScript().Down(0, new Vector2(400f, y)), extraFrames: 10);

        Assert.Same(ready, rig.Gun.BallForShot);
    }

    /// <summary>
    /// A price of 0 can be met, so more balls are offered; the largest int cannot, so the level
    /// fails straight away. Exactly one of the two menus may open.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(int.MaxValue, false)]
    public void The_last_allowed_shot_ends_the_level_at_once(int price, bool offer)
    {
        var rig = new LauncherRig();
        // The start-up's sign-in step has already asked for the screen manager, so the rig has one.
        var ui = UIManager.i!;
        ui.NoMoreBalls = rig.Scene.CreateObject("NoMoreBalls", active: false).AddComponent<NoMoreBallsMenu>();
        ui.NoMoreBalls.BallsPrice = price;
        ui.LevelFailed = rig.Scene.CreateObject("LevelFailed", active: false).AddComponent<LevelFailedMenu>();
        ui.Attach(rig.Board, rig.Gun);
        rig.Load(1);

        // One press and one frame, with no release and no waiting, because the end must come in
        // the frame of the shot itself.
        rig.Host.SetPointer(aboveLine, true);
        rig.Host.Frame();

        Assert.False(Balls.Active);
        Assert.False(Balls.Playing);
        Assert.Equal(0, rig.Gun.Moves);
        Assert.Equal((offer, !offer), (ui.NoMoreBalls.Active, ui.LevelFailed.Active));
        Assert.Null(rig.Gun.BallForShot);
    }

    [Fact]
    public void Without_a_shot_limit_the_count_stays()
    {
        var rig = new LauncherRig();
        // The limit is lifted before loading, so the single move is still there after the shot and
        // play goes on.
        rig.Board.LimitShots = false;
        rig.Load(1);

        rig.Host.Tap(aboveLine);

        Assert.Equal(1, rig.Gun.Moves);
        Assert.True(Balls.Active);
    }

    [Fact]
    public void Recolouring_gives_waiting_balls_a_colour_still_in_play()
    {
        var rig = new LauncherRig(seed: 3);
        rig.Place(new Vector2(-3f, 5f), BallColor.Red);
        var blue = rig.Place(new Vector2(3f, 5f), BallColor.Blue);
        rig.Load(10);
        // Makes sure the seed has dealt at least one blue ball; without it the recolouring below
        // would have nothing to change.
        Assert.Contains(rig.Gun.WaitingBalls.Append(rig.Gun.BallForShot!), b => b.BallColor == BallColor.Blue);

        // Only the board's list of coloured balls loses the blue one; its object stays in the
        // scene, so the colours in play must be read from that list.
        rig.Board.ColoredBalls.Remove(blue);
        rig.Gun.CorrectBallColors();
        rig.Host.Frames(60);

        Assert.All(rig.Gun.WaitingBalls.Append(rig.Gun.BallForShot!), b => Assert.Equal(BallColor.Red, b.BallColor));
    }

    [Fact]
    public void A_loose_ball_falling_into_the_collector_becomes_a_coin_and_scores()
    {
        var rig = new LauncherRig();
        // The ball starts half a unit below the launcher and falls, joined to nothing, so it has
        // only a short way to the collector.
        var ball = rig.Place(new Vector2(6f, rig.Gun.Transform.Position.Y - 0.5f), BallColor.Red);
        ball.Vel = new Vector2(0f, -5f);

        Assert.True(rig.Host.RunUntil(() => !ball.SceneObject.Alive(), 60), "the ball never reached the collector");

        Assert.DoesNotContain(ball, rig.Board.AllBalls);
        // The score must equal a single BALL_SCORE, so a ball counted twice would fail here.
        Assert.Equal(Balls.BALL_SCORE, Balls.Score);
    }
}
