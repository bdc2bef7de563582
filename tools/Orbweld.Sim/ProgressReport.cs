using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Orbweld.Sim;

/// <summary>
/// How far long work has got, on the error stream: where that is a file or a pipe, a line every
/// ten seconds (a log keeps each: "fuzz: 812/2000 cases, 00:01:10 left"); where it is a terminal,
/// one bar redrawn in place four times a second. Safe to call from several threads.
/// </summary>
public sealed class ProgressReport
{
    private static readonly TimeSpan lineEvery = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan barEvery = TimeSpan.FromMilliseconds(250);
    private const int BAR_CELLS = 20;

    /// <summary>A terminal too narrow to say must still get the bar and the figures.</summary>
    private const int NARROWEST = 40;

    /// <summary>Past this the guess says nothing: a thousand hours.</summary>
    private const double LONGEST_LEFT_S = 3_600_000;

    private readonly TextWriter errors;
    private readonly string label;
    private readonly bool live;
    private readonly Func<TimeSpan> now;
    private readonly object gate = new();
    private TimeSpan last;
    private int drawn;
    private bool hidden;

    /// <param name="live">Draw a bar in place rather than print lines.</param>
    /// <param name="now">The time since the work began; the wall clock unless a test gives its own.</param>
    public ProgressReport(TextWriter errors, string label, bool live, Func<TimeSpan>? now = null)
    {
        this.errors = errors ?? throw new ArgumentNullException(nameof(errors));
        this.label = label;
        this.live = live;
        if (now is null)
        {
            var clock = Stopwatch.StartNew();
            now = () => clock.Elapsed;
        }
        this.now = now;
    }

    /// <summary>A report on <paramref name="errors"/>, live when that is the process's own error stream and a terminal.</summary>
    public static ProgressReport On(TextWriter errors, string label) =>
        new(errors, label, ReferenceEquals(errors, Console.Error) && !Console.IsErrorRedirected);

    public TimeSpan Elapsed => now();

    /// <summary>Reports <paramref name="fraction"/> of the work done when it is time to; <paramref name="detail"/> says it in figures, and is only asked for then.</summary>
    public void Update(double fraction, Func<string> detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        lock (gate)
        {
            var at = now();
            // A bar taken off for the caller's lines comes back at once.
            if (at - last < (live ? barEvery : lineEvery) && !hidden)
                return;
            hidden = false;
            last = at;
            string text = $"{detail()}, {Left(fraction, at)} left";
            if (live)
                Draw(Bar(fraction) + " " + label + ": " + text);
            else
                errors.WriteLine($"{label}: {text}");
        }
    }

    /// <summary>A line of its own between the updates; the bar is drawn again at the next.</summary>
    public void Line(string text)
    {
        lock (gate)
        {
            Clear();
            errors.WriteLine(text);
        }
    }

    /// <summary>Puts the bar away and prints the closing line, whatever the time.</summary>
    public void Finish(string summary) => Line($"{label}: {summary}");

    private static string Left(double fraction, TimeSpan at)
    {
        if (fraction <= 0 || double.IsNaN(fraction))
            return "?";
        double seconds = at.TotalSeconds * (1 - Math.Min(1, fraction)) / fraction;
        if (seconds >= LONGEST_LEFT_S)
            return "?";
        int whole = (int)Math.Ceiling(seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 3600:00}:{whole / 60 % 60:00}:{whole % 60:00}");
    }

    private static string Bar(double fraction)
    {
        double f = Math.Clamp(double.IsNaN(fraction) ? 0 : fraction, 0, 1);
        int full = (int)Math.Round(f * BAR_CELLS);
        return string.Create(CultureInfo.InvariantCulture, $"[{new string('#', full)}{new string('.', BAR_CELLS - full)}] {f * 100,3:0}%");
    }

    /// <summary>Writes over the last bar: a carriage return, the new one cut to the terminal's width, and spaces over what is left of the old.</summary>
    private void Draw(string bar)
    {
        int width = Math.Max(NARROWEST, TerminalWidth() - 1);
        if (bar.Length > width)
            bar = bar[..width];
        var line = new StringBuilder("\r").Append(bar);
        if (drawn > bar.Length)
            line.Append(' ', drawn - bar.Length);
        errors.Write(line.ToString());
        errors.Flush();
        drawn = bar.Length;
    }

    /// <summary>Takes the bar off its line, so that the caller may write lines of its own; the next update draws it again.</summary>
    public void Clear()
    {
        lock (gate)
        {
            if (drawn == 0)
                return;
            errors.Write("\r" + new string(' ', drawn) + "\r");
            errors.Flush();
            drawn = 0;
            hidden = true;
        }
    }

    private static int TerminalWidth()
    {
        try
        {
            return Console.WindowWidth > 0 ? Console.WindowWidth : 80;
        }
        catch (IOException)
        {
            return 80;
        }
    }
}
