/*
 * Checks how BotDriver turns a bot's aim into pointer input, frame by frame. FixedBot offers the
 * same aim each time it is asked, so the pattern of presses depends only on the driver's own
 * timing. The tests advance the host one frame at a time and read its pointer after each.
 */
using System.Numerics;
using Orbweld.Bot;
using Orbweld.Platform;

namespace Orbweld.Tests.Bot;

public sealed class BotDriverTests
{
    /// <summary>Always ready with the same shot, and counts how often it was asked.</summary>
    private sealed class FixedBot(ShotAim aim) : IBot
    {
        public int Asked { get; private set; }

        public ShotAim? ChooseShot(Scene scene)
        {
            Asked++;
            return aim;
        }
    }

    /// <summary>
    /// Records whether the pointer was held after each frame, and checks on the way that it stayed
    /// on the aimed point, released or not.
    /// </summary>
    private static List<bool> Presses(ShotAim aim, int frames, int settle, out BotDriver driver, out FixedBot bot)
    {
        var host = new HeadlessHost();
        bot = new FixedBot(aim);
        driver = BotDriver.For(host, bot, settle);
        var presses = new List<bool>();
        for (int i = 0; i < frames; i++)
        {
            host.Frame();
            presses.Add(host.PointerHeld);
            Assert.Equal(aim.Screen, host.Pointer);
        }
        return presses;
    }

    [Fact]
    public void A_tap_is_down_for_one_frame_then_the_field_is_left_to_settle()
    {
        var presses = Presses(new ShotAim(new Vector2(100f, 900f), false), 8, settle: 3, out var driver, out var bot);

        // Frame 1 presses, frame 2 releases, frames 3 to 5 settle and frame 6 presses again. Two
        // questions for two shots show that the bot is not asked while the field settles.
        Assert.Equal([true, false, false, false, false, true, false, false], presses);
        Assert.Equal((2, 2), (driver.Shots, bot.Asked));
    }

    [Fact]
    public void A_laser_shot_is_held_while_the_laser_follows_and_released_on_the_same_point()
    {
        // Two frames follow the hold, fewer than the settle time of 5, so a second shot cannot
        // begin.
        var presses = Presses(new ShotAim(new Vector2(300f, 700f), true), BotDriver.HOLD_FRAMES + 2, settle: 5, out var driver, out _);

        Assert.Equal([.. Enumerable.Repeat(true, BotDriver.HOLD_FRAMES), false, false], presses);
        Assert.Equal(1, driver.Shots);
    }

    [Fact]
    public void A_swipe_presses_at_its_start_moves_to_its_end_and_lets_go_without_counting_a_shot()
    {
        var host = new HeadlessHost();
        var from = new Vector2(360f, 100f);
        var to = new Vector2(400f, 100f);
        var driver = BotDriver.For(host, new FixedBot(new ShotAim(from, false, to)), settleFrames: 5);
        var seen = new List<(Vector2, bool)>();
        for (int i = 0; i < 3; i++)
        {
            host.Frame();
            seen.Add((host.Pointer, host.PointerHeld));
        }

        // The pointer reaches the end point while still pressed and lets go one frame later; a
        // release during the move would not be a drag.
        Assert.Equal([(from, true), (to, true), (to, false)], seen);
        Assert.Equal((0, 1), (driver.Shots, driver.Swipes));
    }
}
