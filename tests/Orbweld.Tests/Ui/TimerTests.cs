/*
 * Covers the countdown timer from setting it to its alarm, the resuming of a stored alarm, and the
 * text format. Build ties the timer's wall clock to the scene's own clock, so minutes pass by
 * running frames. It leaves the object inactive, and each scene test activates it once its
 * listeners or stored date are in place.
 */
using Orbweld.Platform;
using Orbweld_Engine;
using Timer = Orbweld_Engine.Timer;

namespace Orbweld.Tests.Ui;

public sealed class TimerTests
{
    private static readonly DateTime start = new(2026, 6, 1, 10, 0, 0);

    private static (HeadlessHost Host, Timer Timer, UILabel Label) Build()
    {
        var host = new HeadlessHost(1, 0.25f);
        var clock = host.Scene.Time;
        // Local time is the fixed start plus the scene's elapsed seconds, so stored dates and
        // frame time advance together.
        clock.LocalNow = () => start.AddSeconds(clock.RealtimeSinceStartup);
        var o = host.Scene.CreateObject("timer", active: false);
        var label = o.AddComponent<UILabel>();
        var timer = o.AddComponent<Timer>();
        timer.timerLabel = label;
        return (host, timer, label);
    }

    [Fact]
    public void A_five_minute_countdown_shows_minutes_and_seconds_then_raises_the_alarm_once()
    {
        var (host, timer, label) = Build();
        timer.SceneObject.SetActive(true);
        int alarms = 0;
        double alarmedAt = 0;
        timer.Alarmed += () => { alarms++; alarmedAt = host.Scene.Time.RealtimeSinceStartup; };
        var shown = new List<string>();

        host.Frame();
        timer.SetTimer(5);
        // At a quarter second a frame, 1300 frames make 325 seconds, past the 300 of the
        // countdown.
        for (int i = 0; i < 1300; i++)
        {
            if (label.Text.Length > 0 && (shown.Count == 0 || shown[^1] != label.Text))
                shown.Add(label.Text);
            host.Frame();
        }

        Assert.Equal(1, alarms);
        Assert.InRange(alarmedAt, 299.0, 301.0);
        Assert.False(timer.Active);
        Assert.Equal("", label.Text);
        Assert.Contains("04:59", shown);
        Assert.Equal("00:01", shown[^1]);
        // No text comes back once it has changed, so the countdown never steps backwards.
        Assert.Equal(shown.Distinct().Count(), shown.Count);
        // From 04:59 down to 00:01 there are 4 × 60 + 59 = 299 different texts.
        Assert.True(shown.Count >= 299, string.Join(" ", shown));
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void An_enabled_timer_resumes_the_stored_alarm_and_a_past_one_raises_nothing()
    {
        var (host, timer, label) = Build();
        GameData.SaveDate("alarm", start.AddSeconds(90));
        int alarms = 0;
        timer.Alarmed += () => alarms++;

        timer.SceneObject.SetActive(true);
        Assert.Equal("01:30", label.Text);
        host.Frames(5);
        Assert.Equal("01:29", label.Text);
        Assert.True(timer.IsActive());
        host.Frames(400);
        Assert.Equal(1, alarms);
        Assert.False(timer.IsActive());

        // The stored date has now passed, so enabling again must not raise a second alarm.
        timer.SceneObject.SetActive(false);
        timer.SceneObject.SetActive(true);
        host.Frames(10);
        Assert.Equal(1, alarms);
        Assert.Equal("", label.Text);
    }

    /// <summary>
    /// 3725 seconds are 1 h 2 min 5 s, and the hour is dropped.
    /// </summary>
    [Theory]
    [InlineData(299.5, "04:59")]
    [InlineData(61, "01:01")]
    [InlineData(3725, "02:05")]
    [InlineData(1, "00:01")]
    public void The_label_shows_minutes_and_seconds_without_hours(double seconds, string expected)
    {
        Assert.Equal(expected, Timer.Format(TimeSpan.FromSeconds(seconds)));
    }
}
