/*
 * Turns an option's text into the numbers it names, checking each range against the caller's
 * limits and raising UsageException for text that does not fit.
 */
using System.Globalization;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>Whole numbers written as ranges "A-B" or single numbers, joined by commas.</summary>
public static class LevelRange
{
    public static List<int> Parse(string option, string text, int least, int most)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Written order is kept and repeats are dropped: "5,1-3,2" gives 5, 1, 2, 3.
        if (text.Contains(','))
            return text.Split(',').SelectMany(part => Parse(option, part, least, most)).Distinct().ToList();
        string[] ends = text.Split('-');
        // NumberStyles.None admits digits alone, so signs, spaces and the empty part of "1,,2" are
        // refused.
        if (ends.Length > 2 || !ends.All(e => int.TryParse(e, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            throw new UsageException($"--{option} is '{text}', expected a number or a range such as 1-40");
        int from = int.Parse(ends[0], CultureInfo.InvariantCulture);
        int to = int.Parse(ends[^1], CultureInfo.InvariantCulture);
        if (from < least || to > most || from > to)
            throw new UsageException($"--{option} is '{text}'; it must lie within {least}-{most}, low end first");
        return Enumerable.Range(from, to - from + 1).ToList();
    }
}
