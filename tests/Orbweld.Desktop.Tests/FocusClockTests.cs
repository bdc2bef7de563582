/*
 * Checks the clock that turns absolute times in seconds into frame lengths and stops while the
 * window lacks focus.
 */
namespace Orbweld.Desktop.Tests;

public sealed class FocusClockTests
{
    [Fact]
    public void Frames_of_play_are_given_the_time_since_the_last_one()
    {
        var clock = new FocusClock(10.0);
        // Each length runs from the previous call: 10.016 - 10.0 = 0.016, then 10.05 - 10.016 =
        // 0.034.
        Assert.Equal(0.016f, clock.Frame(10.016)!.Value, 4);
        Assert.Equal(0.034f, clock.Frame(10.05)!.Value, 4);
    }

    [Fact]
    public void No_frame_of_play_runs_while_the_window_is_away_and_the_time_away_is_not_handed_on()
    {
        var clock = new FocusClock(0.0);
        clock.Frame(1.0);
        clock.Focus(false, 1.01);
        Assert.True(clock.Frozen);
        Assert.Null(clock.Frame(2.0));
        Assert.Null(clock.Frame(60.0));

        clock.Focus(true, 120.0);
        Assert.False(clock.Frozen);
        // Counted from the return at 120.0, not from the last played frame at 1.0, which would
        // give about 119 seconds.
        Assert.Equal(0.016f, clock.Frame(120.016)!.Value, 4);
    }

    [Fact]
    public void A_focus_event_while_focused_does_not_restart_the_frame()
    {
        // The window may report focus more than once; only a return from away restarts the count.
        var clock = new FocusClock(0.0);
        clock.Focus(true, 0.01);
        // Had the repeated event restarted the count, this would be 0.01.
        Assert.Equal(0.02f, clock.Frame(0.02)!.Value, 4);
    }
}
