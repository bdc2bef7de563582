using System.Globalization;

namespace Orbweld.Sim;

/// <summary>
/// Reads "--name value" options and bare "--name" switches after the command word. Every option
/// is known in advance, given at most once and checked as it is read, so a bad command line fails
/// before anything runs.
/// </summary>
public sealed class ArgumentReader
{
    private readonly string command;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> switches = new(StringComparer.Ordinal);

    public ArgumentReader(string command, IReadOnlyList<string> args, IReadOnlyCollection<string> known, IReadOnlyCollection<string>? knownSwitches = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(known);
        this.command = command;
        knownSwitches ??= [];
        for (int i = 0; i < args.Count; i += 2)
        {
            string name = args[i];
            if (name.StartsWith("--", StringComparison.Ordinal) && knownSwitches.Contains(name[2..]))
            {
                if (!switches.Add(name[2..]))
                    throw new UsageException($"{command}: {name} is given twice");
                i--;
                continue;
            }
            if (!name.StartsWith("--", StringComparison.Ordinal) || !known.Contains(name[2..]))
                throw new UsageException($"{command}: unknown option '{name}'; it takes {string.Join(", ", known.Concat(knownSwitches).Select(k => "--" + k))}");
            if (i + 1 >= args.Count)
                throw new UsageException($"{command}: {name} needs a value");
            if (!values.TryAdd(name[2..], args[i + 1]))
                throw new UsageException($"{command}: {name} is given twice");
        }
    }

    public bool Switch(string name) => switches.Contains(name);

    public string Text(string name) =>
        values.TryGetValue(name, out string? value) ? value : throw new UsageException($"{command}: --{name} is required");

    public string? OptionalText(string name) => values.TryGetValue(name, out string? value) ? value : null;

    public string Choice(string name, IReadOnlyCollection<string> choices)
    {
        string value = Text(name);
        return choices.Contains(value)
            ? value
            : throw new UsageException($"{command}: --{name} is '{value}', expected one of {string.Join(", ", choices)}");
    }

    public int Int(string name, int least) => Parse(name, Text(name), least);

    public int? OptionalInt(string name, int least) =>
        values.TryGetValue(name, out string? value) ? Parse(name, value, least) : null;

    private int Parse(string name, string value, int least)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            throw new UsageException($"{command}: --{name} is '{value}', not a whole number");
        if (number < least)
            throw new UsageException($"{command}: --{name} is {number}, at least {least} is needed");
        return number;
    }
}
