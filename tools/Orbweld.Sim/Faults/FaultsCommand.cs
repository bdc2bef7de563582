using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The fault suite: kills during preference writes and endless saves, a full disk, a read-only
/// store and folder, a locked store, two copies at once. After each, every value committed before
/// the fault must read back and nothing healthy may have been moved aside. Prints one JSON object.
/// </summary>
public static class FaultsCommand
{
    private static readonly string[] known = ["kills", "seed"];

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var reader = new CommandLineReader(args, known, command: "faults");
        int kills = reader.OptionalInt("kills", 0, 100_000) ?? 200;
        int seed = reader.OptionalInt("seed", int.MinValue) ?? Environment.TickCount;
        var suite = new FaultSuite(seed);
        long start = Stopwatch.GetTimestamp();

        suite.Case("kill during preference writes", kills / 2, suite.KillPreferenceWriter);
        suite.Case("kill during endless saves", kills - kills / 2, suite.KillBoardSaver);
        suite.Case("full disk at start and in play", 1, _ => FaultSuite.FullDisk());
        suite.Case("read-only store and folder", 1, _ => FaultSuite.ReadOnly());
        suite.Case("store locked by another program", 1, _ => FaultSuite.Locked());
        suite.Case("two copies opening a new folder at once", 10, suite.TwoAtOnce);
        suite.Case("one game per data folder", 1, suite.OnePerFolder);

        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var report = new JsonObject
        {
            ["seed"] = seed,
            ["kills"] = kills,
            ["cases"] = suite.Cases,
            ["failed"] = suite.Failures,
            ["skipped"] = suite.Skipped,
            ["seconds"] = Math.Round(seconds, 1),
            ["cases_per_s"] = Math.Round(suite.Cases / seconds, 2),
        };
        output.WriteLine(report.ToJsonString());
        return suite.Failures.Count == 0 ? 0 : 1;
    }
}
