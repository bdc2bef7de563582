/*
 * Proves that a preference reported as committed survives the sudden death of its writer. Each
 * round starts the writer as a child process, kills it after a random delay, then opens the store
 * in this process and looks up every pair up to the last printed index. The rounds share one
 * folder and each begins after the last index of the one before, so later rounds also recheck
 * older data. RunAndKill handles the child, and IntegrityCheck asks SQLite itself about the file.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Microsoft.Data.Sqlite;
using Orbweld.Platform;
using Xunit.Abstractions;

namespace Orbweld.Tests.Storage;

/// <summary>
/// A child process writes a stream of committed preferences and prints the index of each one
/// after its commit; it is killed at a random moment, and every printed index must be in the store.
/// </summary>
public sealed class KilledWriterTests : IDisposable
{
    private const int ROUNDS = 4;

    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;

    public KilledWriterTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Killing_the_writer_keeps_every_committed_value_and_a_sound_file()
    {
        // The kill times come from a seed that is printed, so a failing run can be replayed with ORBWELD_KILL_SEED.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("ORBWELD_KILL_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int given)
            ? given
            : Environment.TickCount;
        output.WriteLine($"kill seed {seed}");
        // The same seed gives the same delays, each from 100 to 699 ms, though how far the writer
        // gets in that time still varies.
        var random = new System.Random(seed);
        int next = 0;
        for (int round = 0; round < ROUNDS; round++)
        {
            int lastPrinted = RunAndKill(next, TimeSpan.FromMilliseconds(random.Next(100, 700)));
            // RunAndKill returns first - 1 when it read no index, so a silent writer is caught
            // here instead of passing with nothing to check.
            Assert.True(lastPrinted >= next, $"kill seed {seed}, round {round}: the writer printed nothing before it was killed");
            output.WriteLine($"round {round}: killed after index {lastPrinted} ({lastPrinted - next + 1} pairs this round)");

            var log = new List<string>();
            using (var store = new SqlitePreferenceStore(folder.Path, log.Add))
            {
                // Opening the store after a kill must log nothing, so a recovery that reports
                // trouble counts as a failure.
                Assert.Empty(log);
                // Starts at 0, not at this round's first index, because a later kill must not
                // damage pairs from earlier rounds.
                for (int i = 0; i <= lastPrinted; i++)
                {
                    string n = i.ToString(CultureInfo.InvariantCulture);
                    Assert.Equal(i, store.GetInt("key_" + n, -1));
                    Assert.Equal("value " + n, store.GetString("text_" + n));
                }
                // At most the one pair whose index was not printed yet may have been committed.
                Assert.False(store.HasKey("key_" + (lastPrinted + 2).ToString(CultureInfo.InvariantCulture)));
            }
            // The using block above has closed the store by now, so the check reads the file
            // through its own connection only.
            Assert.True(IntegrityCheck() == "ok", $"kill seed {seed}, round {round}: the store failed its integrity check");
            next = lastPrinted + 1;
        }
    }

    /// <summary>
    /// Starts the writer at the given index, kills it the given time after its first printed index,
    /// and returns the last index read, or first - 1 if there was none.
    /// </summary>
    private int RunAndKill(int first, TimeSpan after)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(WriterPath());
        start.ArgumentList.Add("write");
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add(first.ToString(CultureInfo.InvariantCulture));

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        // Read in the background, since a child that fills an unread error pipe would block.
        var errors = child.StandardError.ReadToEndAsync();
        // Written by the reading task and polled by this thread, hence the Volatile calls.
        int lastPrinted = first - 1;
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                // The last line may be cut by the kill; a cut number is smaller, so still committed.
                if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int i))
                    Volatile.Write(ref lastPrinted, i);
            }
        });

        try
        {
            var waited = Stopwatch.StartNew();
            // The delay should count from the first commit, not from process start, which can be
            // slow. After 30 seconds the wait gives up and the caller's check reports the missing
            // output.
            while (Volatile.Read(ref lastPrinted) < first && !child.HasExited && waited.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(5);
            if (child.HasExited)
                Assert.Fail("the writer stopped by itself: " + errors.Result);
            Thread.Sleep(after);
        }
        finally
        {
            // In the finally block so that a failed assertion leaves no child running; the wait
            // ensures it has ended before the store is opened.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        // Lines printed just before the kill may still sit in the pipe. Returning before the
        // reader reaches its end would give too small an index, and the caller's check for keys
        // beyond it could then fail wrongly.
        Assert.True(reading.Wait(TimeSpan.FromSeconds(10)), "the writer's output did not close");
        return lastPrinted;
    }

    private string IntegrityCheck()
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // into the next round or the folder's removal.
        using var c = new SqliteConnection($"Data Source={folder.File("prefs.db")};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "PRAGMA integrity_check;";
        return (string)command.ExecuteScalar()!;
    }

    private static string WriterPath()
    {
        // The path is stored in the test assembly as metadata at build time; Single throws if the
        // entry is missing or doubled.
        string path = typeof(KilledWriterTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreWriterPath").Value!;
        Assert.True(File.Exists(path), $"the writer is not built at '{path}'");
        return Path.GetFullPath(path);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
