using System.CommandLine;
using System.CommandLine.Invocation;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>Prints the version as the game's --version does, with the commit, rather than the bare assembly version the parser would.</summary>
public sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        ArgumentNullException.ThrowIfNull(parseResult);
        parseResult.InvocationConfiguration.Output.WriteLine(BuildInfo.Describe(Commands.PROGRAM, typeof(Commands).Assembly));
        return 0;
    }
}
