using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// The kinds of option the commands take, each with its own message for a bad value: the
/// parser's stock messages name .NET types ("as expected type 'System.Int32'"), and a value is
/// printed safely, since a control character in a mistyped value must not reach the terminal.
/// </summary>
public static class CommandOptions
{
    /// <summary>A whole number in a range, null when not given.</summary>
    public static Option<int?> Number(string name, string description, int least, int most = int.MaxValue) => new(name)
    {
        Description = description,
        HelpName = "N",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result => Whole(result, least, most),
    };

    /// <summary>A whole number in a range with the value it has when not given, which the help shows.</summary>
    public static Option<int> Number(string name, string description, int least, int most, int fallback) => new(name)
    {
        Description = description,
        HelpName = "N",
        DefaultValueFactory = _ => fallback,
        CustomParser = result => Whole(result, least, most) ?? fallback,
    };

    /// <summary>A seed: any whole number, null when not given.</summary>
    public static Option<int?> Seed(string description) => Number("--seed", description, int.MinValue);

    /// <summary>A text such as a path.</summary>
    public static Option<string?> Text(string name, string helpName, string description) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = Given,
    };

    /// <summary>One of a few words, offered to the shell's completion; null when not given.</summary>
    public static Option<string?> Choice(string name, string description, IReadOnlyCollection<string> choices)
    {
        var option = new Option<string?>(name)
        {
            Description = description,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result =>
            {
                string? value = Given(result);
                if (value is null || choices.Contains(value))
                    return value;
                result.AddError($"{NameOf(result)} is '{PrintableText.Of(value)}', expected one of {string.Join(", ", choices)}");
                return null;
            },
        };
        option.CompletionSources.Add([.. choices]);
        return option;
    }

    /// <summary>
    /// The value as given. The parser takes the word after an option for its value even when that
    /// is the next option ("--out --seeds 5"), and "--bot=" for "--bot" and then the next word:
    /// both are an option left without its value.
    /// </summary>
    private static string? Given(ArgumentResult result)
    {
        if (result.Tokens.Count == 0)
            return null;
        string value = result.Tokens[0].Value;
        if (value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal))
            return value;
        result.AddError($"{NameOf(result)} needs a value");
        return null;
    }

    private static int? Whole(ArgumentResult result, int least, int most)
    {
        if (Given(result) is not string text)
            return null;
        string name = NameOf(result);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            result.AddError($"{name} takes a whole number, not '{PrintableText.Of(text)}'");
        else if (value < least)
            result.AddError($"{name} takes a number of at least {least}, not '{text}'");
        else if (value > most)
            result.AddError($"{name} takes a number of at most {most}, not '{text}'");
        else
            return value;
        return null;
    }

    private static string NameOf(ArgumentResult result) => result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;
}
