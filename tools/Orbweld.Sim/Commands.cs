using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The command tree and how a command line runs. A bad command line or a malformed level file
/// gets one line on the error stream and exit code 2, never the parser's page of help: scripts
/// read the stream, and the line names the mistake.
/// </summary>
public static class Commands
{
    public const string PROGRAM = "orbweld-sim";

    /// <summary>Exit code of a command line that could not be run as given.</summary>
    public const int BAD_USAGE = 2;

    /// <summary>An argument starting with '@' is a value here (a path), as it always was, not a response file to read.</summary>
    private static readonly ParserConfiguration parsing = new() { ResponseFileTokenReplacer = null };

    public static int Execute(IReadOnlyList<string> args, TextWriter output, TextWriter errors) => Execute(Root(), args, output, errors);

    /// <summary>Runs a command line against <paramref name="command"/>: the whole tree, or one command as the tests do.</summary>
    public static int Execute(Command command, IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(command);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        try
        {
            var result = command.Parse(args, parsing);
            if (result.Action is ParseErrorAction)
                throw new UsageException(Mistake(result));
            return result.Invoke(new InvocationConfiguration { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e) when (e is UsageException or LevelFormatException or DataFolderException)
        {
            errors.WriteLine($"{PROGRAM}: {PrintableText.Of(e.Message)}");
            return BAD_USAGE;
        }
    }

    public static RootCommand Root()
    {
        var root = new RootCommand("The game played headless: bot games, the endless soak, the fault and fuzz suites, the benchmarks and the campaign's level pipeline. Results go to stdout as JSON, progress to stderr.")
        {
            PlayCommand.Define(),
            EndlessCommand.Define(),
            FaultsCommand.Define(),
            FuzzCommand.Define(),
            LevelsCommand.Define(),
            BenchCommand.Define(),
            VerifyBenchCommand.Define(),
            FaultChild.Define(),
        };
        // The stock help answers to "-?", "/?" and "/h" too, which only crowd the shell's completions.
        foreach (var stock in root.Options.Where(o => o is HelpOption or VersionOption).ToList())
            root.Options.Remove(stock);
        root.Options.Add(new HelpOption("--help", "-h"));
        root.Options.Add(new VersionOption("--version") { Description = "Show the version and the commit it was built from", Action = new VersionAction() });
        // The words once taken for --help and --version still work.
        root.Subcommands.Add(HelpWord(root));
        var version = new Command("version") { Hidden = true };
        version.SetAction(result => new VersionAction().Invoke(result));
        root.Subcommands.Add(version);
        NeedsSubcommand(root);
        return root;
    }

    /// <summary>A hidden "help" under <paramref name="parent"/> that prints the parent's help.</summary>
    public static Command HelpWord(Command parent)
    {
        var word = new Command("help") { Hidden = true };
        word.SetAction(result =>
        {
            // The parent's help as "--help" after it gives it: asked for from the top of the tree.
            var words = new List<string> { "--help" };
            var root = parent;
            for (; root.Parents.FirstOrDefault() is Command up; root = up)
                words.Insert(0, root.Name);
            return root.Parse(words, parsing).Invoke(result.InvocationConfiguration);
        });
        return word;
    }

    /// <summary>A command that only groups others names them when run bare, rather than failing with the parser's "Required command was not provided".</summary>
    public static void NeedsSubcommand(Command group)
    {
        ArgumentNullException.ThrowIfNull(group);
        Func<ParseResult, int> bare = result =>
        {
            string names = string.Join(", ", group.Subcommands.Where(c => !c.Hidden).Select(c => c.Name));
            throw new UsageException($"{Where(group)}a command is needed: {names}; see '{HelpLine(group)}'");
        };
        group.SetAction(bare);
    }

    /// <summary>
    /// The first mistake of a command line in the commands' own words, named after the command it
    /// was made in: a bad value first (a value taken by the option before it can leave a word over
    /// that is only a symptom), then a word that fits nowhere, then what the command checks as a whole.
    /// </summary>
    private static string Mistake(ParseResult result)
    {
        var command = result.CommandResult.Command;
        var value = result.Errors.FirstOrDefault(e => e.SymbolResult is ArgumentResult or OptionResult);
        if (value is not null)
            return Where(command) + value.SymbolResult switch
            {
                OptionResult option => OptionMistake(option, value.Message),
                ArgumentResult { Parent: CommandResult, Tokens.Count: 0 } argument => $"{argument.Argument.Name} is needed; see '{HelpLine(command)}'",
                _ => value.Message,
            };
        if (result.UnmatchedTokens.Count > 0)
        {
            string token = result.UnmatchedTokens[0];
            string kind = token.StartsWith('-') ? "unknown option"
                : command.Subcommands.Any(c => !c.Hidden) ? "unknown command"
                : "unexpected argument";
            return $"{Where(command)}{kind} '{token}'; see '{HelpLine(command)}'";
        }
        return Where(command) + result.Errors[0].Message;
    }

    /// <summary>The parser's words for an option given wrongly, said as the values' own messages say theirs.</summary>
    private static string OptionMistake(OptionResult option, string message)
    {
        string name = option.Option.Name;
        if (option.IdentifierTokenCount > 1)
            return $"{name} is given twice";
        if (option.IdentifierTokenCount == 0 && option.Option.Required)
            return $"{name} is required";
        if (option.Tokens.Count == 0 && option.Option.Arity.MinimumNumberOfValues > 0)
            return $"{name} needs a value";
        return message;
    }

    /// <summary>"levels check: " for a mistake made there; nothing for one made before any command.</summary>
    private static string Where(Command command)
    {
        var names = new List<string>();
        for (var c = command; c.Parents.FirstOrDefault() is Command parent; c = parent)
            names.Insert(0, c.Name);
        return names.Count == 0 ? string.Empty : string.Join(' ', names) + ": ";
    }

    private static string HelpLine(Command command)
    {
        string where = Where(command);
        return where.Length == 0 ? $"{PROGRAM} --help" : $"{PROGRAM} {where[..^2]} --help";
    }
}
