using System.Globalization;

namespace Orbweld.Platform;

/// <summary>
/// Reads a command line of "--name value" (or "--name=value") options and "--name" switches,
/// the desktop host's reader (one flat list of options needs no command tree); "-h" stands for "--help" where there is one. Every name is known in advance and given at most once, so a bad command line
/// fails as a <see cref="UsageException"/> naming the mistake before anything runs; values are
/// checked as they are asked for.
/// </summary>
public sealed class CommandLineReader
{
    private readonly string prefix;
    private readonly Dictionary<string, string?> given = new(StringComparer.Ordinal);

    /// <param name="args">The arguments after the program (and its command word, if any).</param>
    /// <param name="options">Names, without the dashes, that take a value.</param>
    /// <param name="switches">Names that stand alone.</param>
    /// <param name="command">The command word the arguments follow, named in every message.</param>
    public CommandLineReader(IReadOnlyList<string> args, IReadOnlyCollection<string> options, IReadOnlyCollection<string>? switches = null, string? command = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(options);
        switches ??= [];
        prefix = command is null ? string.Empty : command + ": ";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == "-h" && switches.Contains("help"))
                arg = "--help";
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                throw Mistake($"unexpected argument '{PrintableText.Of(arg)}'");
            string name = arg[2..];
            string? value = null;
            int equals = name.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 0)
            {
                value = name[(equals + 1)..];
                name = name[..equals];
                arg = "--" + name;
                if (!options.Contains(name))
                    throw switches.Contains(name)
                        ? Mistake($"switch {PrintableText.Of(arg)} takes no value")
                        : Mistake($"unknown option '{PrintableText.Of(arg)}'; {Known(options, switches)}");
                if (value.Length == 0)
                    throw Mistake($"option {arg} needs a value");
            }
            else if (options.Contains(name))
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw Mistake($"option {arg} needs a value");
                value = args[++i];
            }
            else if (!switches.Contains(name))
            {
                throw Mistake($"unknown option '{PrintableText.Of(arg)}'; {Known(options, switches)}");
            }
            if (!given.TryAdd(name, value))
                throw Mistake($"option {arg} is given twice");
        }
    }

    /// <summary>A host with a help text points there; otherwise the message lists what is known.</summary>
    private static string Known(IReadOnlyCollection<string> options, IReadOnlyCollection<string> switches) =>
        switches.Contains("help") ? "see --help" : "known are " + string.Join(", ", options.Concat(switches).Select(n => "--" + n));

    /// <summary>Whether the option or switch was given.</summary>
    public bool Has(string name) => given.ContainsKey(name);

    public string Text(string name) => OptionalText(name) ?? throw Mistake($"option --{name} is required");

    public string? OptionalText(string name) => given.GetValueOrDefault(name);

    public string Choice(string name, IReadOnlyCollection<string> choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        string value = Text(name);
        return choices.Contains(value)
            ? value
            : throw Mistake($"--{name} is '{PrintableText.Of(value)}', expected one of {string.Join(", ", choices)}");
    }

    public int Int(string name, int least, int most = int.MaxValue) => Number(name, Text(name), least, most);

    public int? OptionalInt(string name, int least, int most = int.MaxValue) =>
        OptionalText(name) is string text ? Number(name, text, least, most) : null;

    /// <summary>A mistake found after reading, such as two options that do not go together, in the same form.</summary>
    public UsageException Mistake(string message) => new(prefix + message);

    /// <summary>Values are printed safely: a control character in a mistyped value must not reach the terminal.</summary>
    private int Number(string name, string text, int least, int most)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw Mistake($"--{name} takes a whole number, not '{PrintableText.Of(text)}'");
        if (value < least)
            throw Mistake($"--{name} takes a number of at least {least}, not '{text}'");
        if (value > most)
            throw Mistake($"--{name} takes a number of at most {most}, not '{text}'");
        return value;
    }
}
