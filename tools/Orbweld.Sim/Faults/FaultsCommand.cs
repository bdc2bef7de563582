using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The fault suite: kills during preference writes and endless saves, and kills timed across the
/// opening, writing and recovery of every file the game writes (preferences, local boards,
/// endless board, window size, painted pictures, a recording, install keys); a full disk, a
/// read-only folder, locks held by another process and links out of the folder in their place;
/// two copies at once and a killed session's folder. After each, every value written before the
/// fault must read back and nothing healthy may have been moved aside. Prints one JSON object.
/// </summary>
public static class FaultsCommand
{
    public static Command Define()
    {
        var kills = CommandOptions.Number("--kills", "Kills of the writing child, half during preference writes and half during endless saves", 0, 100_000, 200);
        var seed = CommandOptions.Seed("The seed of the kills' moments [default: from the clock; the report prints it]");
        var command = new Command("faults", "The fault suite: kills, a full disk, read-only folders, locks and links around every file the game writes; exit code 1 on any failure")
        {
            kills, seed,
        };
        command.SetAction(result => Run(result.GetValue(kills), result.GetValue(seed) ?? Environment.TickCount, result.InvocationConfiguration.Output));
        return command;
    }

    public static int Run(int kills, int seed, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var suite = new FaultSuite(seed);
        long start = Stopwatch.GetTimestamp();

        suite.Case("kill during preference writes", kills / 2, suite.KillPreferenceWriter);
        suite.Case("kill during endless saves", kills - kills / 2, suite.KillBoardSaver);
        suite.Case("full disk at start and in play", 1, _ => FaultSuite.FullDisk());
        suite.Case("read-only store and folder", 1, _ => FaultSuite.ReadOnly());
        suite.Case("store locked by another program", 1, _ => FaultSuite.Locked());
        suite.Case("kill while every file is written, opened or recovered", Math.Max(1, kills / 20), suite.KillEveryFileWriter);
        suite.Case("every file on a full disk", 1, _ => FaultSuite.EveryFileOnAFullDisk());
        suite.Case("every file in a read-only folder", 1, _ => FaultSuite.EveryFileReadOnly());
        suite.Case("the stores locked by another process while every file is written", 1, _ => suite.EveryFileLocked());
        suite.Case("a link out of the folder in place of each file", 7, suite.EveryFileLinked);
        suite.Case("a killed recording's session folder", 3, suite.KilledSessionFolder);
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
