using System.Diagnostics;

namespace Orbweld.Sim;

/// <summary>Timing helpers: medians of many samples, so that a noisy machine moves the figure little.</summary>
public static class Measure
{
    public static double Median(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        int n = sorted.Length;
        return n == 0 ? 0 : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    public static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Runs the work for long enough that the runtime has moved it to its optimised code;
    /// a fixed count of calls would measure the first, slower compilation instead.
    /// </summary>
    public static void WarmUp(Action work, double seconds = 1.0)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
            work();
    }

    public static double Round(double value, int digits = 2) => Math.Round(value, digits);
}
