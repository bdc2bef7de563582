namespace Orbweld.Sim;

public static class Commands
{
    public const string USAGE = "usage: orbweld-sim bench";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0)
            throw new UsageException(USAGE);
        switch (args[0])
        {
            case "bench":
                output.WriteLine(BenchCommand.Run().ToJsonString());
                return 0;
            case "--help":
            case "help":
                output.WriteLine(USAGE);
                return 0;
            default:
                throw new UsageException($"unknown command '{args[0]}'; {USAGE}");
        }
    }
}
