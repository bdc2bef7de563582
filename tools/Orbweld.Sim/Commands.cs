using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

public static class Commands
{
    public const string USAGE =
        "usage: orbweld-sim play --level-file F [--level N] --bot greedy|strong|human|random --seed S [--max-shots K] [--frames M] [--jobs N]"
        + " | play --campaign [--level N] --bot B --seed S (--level N is the level's number as its header gives it, the same in both:"
        + " pack-02.txt holds levels 16 to 30, as the campaign does; without it every level plays)"
        + " | endless --seed S --shots K | endless --seed S --minutes M"
        + " | faults [--kills N] [--seed S] | fuzz [--seed S] [--count N] [--seconds T] | levels generate|validate|build|check|plot (levels --help) | bench | verify-bench [--minutes M] [--levels N,N] | --version";

    /// <summary>Runs a command line; a bad one or a malformed level file gets one line on <paramref name="errors"/> and exit code 2.</summary>
    public static int Execute(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        try
        {
            return Run(args, output, errors);
        }
        catch (Exception e) when (e is UsageException or LevelFormatException or DataFolderException)
        {
            errors.WriteLine($"orbweld-sim: {PrintableText.Of(e.Message)}");
            return 2;
        }
    }

    private static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        if (args.Count == 0)
            throw new UsageException(USAGE);
        var rest = args.Skip(1).ToArray();
        switch (args[0])
        {
            case "play":
                return PlayCommand.Run(PlayOptions.Parse(rest), output);
            case "levels":
                return LevelsCommand.Run(rest, output, errors);
            case "endless":
                var endless = EndlessOptions.Parse(rest);
                return endless.Minutes > 0 ? SoakCommand.Run(endless, output) : EndlessCommand.Run(endless, output);
            case "fuzz":
                return FuzzCommand.Run(rest, output);
            case "faults":
                return FaultsCommand.Run(rest, output);
            case FaultChild.COMMAND:
                return FaultChild.Run(rest, output);
            case "bench":
                if (rest.Length > 0)
                    throw new UsageException($"bench takes no options; {USAGE}");
                output.WriteLine(BenchCommand.Run().ToJsonString());
                return 0;
            case "verify-bench":
                output.WriteLine(VerifyBenchCommand.Run(rest).ToJsonString());
                return 0;
            case "--version":
            case "version":
                output.WriteLine(BuildInfo.Describe("orbweld-sim", typeof(Commands).Assembly));
                return 0;
            case "--help":
            case "-h":
            case "help":
                output.WriteLine(USAGE);
                return 0;
            default:
                throw new UsageException($"unknown command '{PrintableText.Of(args[0])}'; {USAGE}");
        }
    }
}
