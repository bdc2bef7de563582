/*
 * Checks the text ProgressReport writes while a long job runs, both as plain lines for a file and
 * as a bar redrawn in place on a terminal. The tests pass in their own clock, so time moves only
 * when they set it, and compare the collected output character by character. Line ends are
 * normalised or trimmed first, so the platform doesn't matter.
 */
using Orbweld.Sim;

namespace Orbweld.Tests.Sim;

public sealed class ProgressReportTests
{
    private sealed class Clock
    {
        public TimeSpan Now;
    }

    [Fact]
    public void To_a_file_it_writes_a_line_every_ten_seconds_with_the_time_left()
    {
        var clock = new Clock();
        var errors = new StringWriter();
        var progress = new ProgressReport(errors, "fuzz", live: false, () => clock.Now);
        int asked = 0;

        // Only 10, 20 and 31 are ten seconds or more after the last line or the start. The time
        // left is elapsed × (1 − fraction) / fraction: at 31 s the fraction is 0.775, which leaves
        // 9 s.
        foreach (int second in new[] { 4, 10, 15, 19, 20, 31 })
        {
            clock.Now = TimeSpan.FromSeconds(second);
            progress.Update(second / 40.0, () =>
            {
                asked++;
                return $"{second} s";
            });
        }
        progress.Finish("done");

        Assert.Equal("fuzz: 10 s, 00:00:30 left\nfuzz: 20 s, 00:00:20 left\nfuzz: 31 s, 00:00:09 left\nfuzz: done\n", errors.ToString().Replace("\r\n", "\n"));
        // The detail is built only for a line that is written, so three of the six calls ask for
        // it.
        Assert.Equal(3, asked);
    }

    [Fact]
    public void On_a_terminal_the_bar_is_drawn_over_itself_cleared_before_any_line_and_back_after_it()
    {
        var clock = new Clock();
        var errors = new StringWriter();
        var progress = new ProgressReport(errors, "endless", live: true, () => clock.Now);

        clock.Now = TimeSpan.FromSeconds(1);
        progress.Update(0.5, () => "a long first detail");
        clock.Now = TimeSpan.FromSeconds(2);
        progress.Update(1, () => "short");
        progress.Line("a message");
        // The clock still stands at 2 s, but the message wiped the bar, so this update draws at
        // once; the next has to wait.
        progress.Update(1, () => "back at once");
        progress.Update(1, () => "too soon to draw");
        progress.Finish("over");

        string first = "[##########..........]  50% endless: a long first detail, 00:00:01 left";
        // The second text is 14 characters shorter, so 14 spaces must cover the tail of the first.
        string second = "[####################] 100% endless: short, 00:00:00 left";
        string third = "[####################] 100% endless: back at once, 00:00:00 left";
        Assert.Equal(
            "\r" + first
            + "\r" + second + new string(' ', first.Length - second.Length)
            + "\r" + new string(' ', second.Length) + "\r" + "a message\n"
            + "\r" + third
            + "\r" + new string(' ', third.Length) + "\r" + "endless: over\n",
            errors.ToString().Replace("\r\n", "\n"));
    }

    /// <summary>
    /// With 30 s gone, 0.25 leaves 90 s. A fraction of 1e-9 would give about 30 billion seconds,
    /// shown as unknown, and 1.5 would give −10 s, held at zero.
    /// </summary>
    [Theory]
    [InlineData(0.0, "?")]
    [InlineData(double.NaN, "?")]
    [InlineData(1e-9, "?")]
    [InlineData(0.25, "00:01:30")]
    [InlineData(1.5, "00:00:00")]
    public void The_time_left_is_a_guess_only_when_there_is_one(double fraction, string left)
    {
        var errors = new StringWriter();
        var progress = new ProgressReport(errors, "x", live: false, () => TimeSpan.FromSeconds(30));

        progress.Update(fraction, () => "d");

        Assert.Equal($"x: d, {left} left", errors.ToString().TrimEnd());
    }
}
