/*
 * Splits a command's options into name and value pairs and hands them out as text, a choice or a
 * bounded integer. The constructor checks names, pairing and duplicates; a value is checked only
 * when its accessor is called, so a command should read all its options before it starts work.
 * Each failure is a UsageException that names the command.
 */
using System.Globalization;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// Reads "--name value" options after the command word. Every option is known in advance, given
/// at most once and checked as it is read, so a bad command line fails before anything runs.
/// </summary>
public sealed class ArgumentReader
{
    private readonly string command;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public ArgumentReader(string command, IReadOnlyList<string> args, IReadOnlyCollection<string> known)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(known);
        this.command = command;
        // Steps by pairs, so whatever follows a name is its value: in "--seed --steps 5",
        // "--steps" becomes the seed and "5" is then refused as an unknown option.
        for (int i = 0; i < args.Count; i += 2)
        {
            string name = args[i];
            if (!name.StartsWith("--", StringComparison.Ordinal) || !known.Contains(name[2..]))
                throw new UsageException($"{command}: unknown option '{PrintableText.Of(name)}'; it takes {string.Join(", ", known.Select(k => "--" + k))}");
            if (i + 1 >= args.Count)
                throw new UsageException($"{command}: {name} needs a value");
            if (!values.TryAdd(name[2..], args[i + 1]))
                throw new UsageException($"{command}: {name} is given twice");
        }
    }

    public string Text(string name) =>
        values.TryGetValue(name, out string? value) ? value : throw new UsageException($"{command}: --{name} is required");

    public string Choice(string name, IReadOnlyCollection<string> choices)
    {
        string value = Text(name);
        return choices.Contains(value)
            ? value
            : throw new UsageException($"{command}: --{name} is '{PrintableText.Of(value)}', expected one of {string.Join(", ", choices)}");
    }

    public int Int(string name, int least, int most = int.MaxValue) => Parse(name, Text(name), least, most);

    /// <summary>
    /// Gives null only when the option is absent; a malformed or out-of-range value still throws.
    /// </summary>
    public int? OptionalInt(string name, int least, int most = int.MaxValue) =>
        values.TryGetValue(name, out string? value) ? Parse(name, value, least, most) : null;

    public bool Has(string name) => values.ContainsKey(name);

    private int Parse(string name, string value, int least, int most)
    {
        // A leading sign is allowed, but spaces, separators and exponents are not, so "1,000" and
        // "1e3" fail. So does a number too large for an int. Both bounds below are inclusive.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            throw new UsageException($"{command}: --{name} is '{PrintableText.Of(value)}', not a whole number");
        if (number < least)
            throw new UsageException($"{command}: --{name} is {number}, at least {least} is needed");
        if (number > most)
            throw new UsageException($"{command}: --{name} is {number}, at most {most} is allowed");
        return number;
    }
}
