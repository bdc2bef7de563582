/*
 * Opens run logs in a temporary folder and checks what they hold, how many are kept, and that
 * RunLog.Open returns null when the logs folder cannot be used. Times are passed in, so the first
 * test can lay out a series of runs without waiting.
 */
namespace Orbweld.Desktop.Tests;

public sealed class RunLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbweld-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_run_writes_its_build_its_lines_and_an_error_that_stopped_it_and_only_the_newest_runs_are_kept()
    {
        // Seven runs start a minute apart from 10:00, numbered 0 to 6, as KEPT is 5. Runs 0 and 1
        // must go, which leaves the one from 10:02:00 as the oldest, hence "-100200-" in the first
        // name.
        var start = new DateTime(2027, 1, 4, 10, 0, 0, DateTimeKind.Local);
        for (int run = 0; run < RunLog.KEPT + 2; run++)
        {
            using var log = RunLog.Open(folder, TextWriter.Null, start.AddMinutes(run))!;
            log.WriteHeader(["--level", "61"]);
            log.Write("info: run " + run);
            if (run == RunLog.KEPT + 1)
            {
                var thrown = new InvalidOperationException("the frame broke");
                // The same exception is reported twice, yet the log must hold it once, as the last
                // assertion checks.
                log.Crashed(thrown);
                log.Crashed(thrown);
            }
        }

        // The names carry the start time, so ordinal order is also time order and the last file is
        // the newest run's.
        var files = Directory.GetFiles(Path.Combine(folder, RunLog.FOLDER)).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(RunLog.KEPT, files.Length);
        Assert.Contains("-100200-", files[0], StringComparison.Ordinal);
        string last = File.ReadAllText(files[^1]);
        Assert.Matches(@"orbweld \d+\.\d+\.\d+", last);
        Assert.Contains("system: ", last, StringComparison.Ordinal);
        Assert.Contains("arguments: --level 61", last, StringComparison.Ordinal);
        Assert.Contains("info: run 6", last, StringComparison.Ordinal);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(last, "InvalidOperationException: the frame broke"));
    }

    [Fact]
    public void A_folder_it_cannot_write_costs_one_line_and_no_log()
    {
        // An ordinary file stands where the folder should be, so no logs folder can be made under
        // it.
        string file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");
        var errors = new StringWriter();

        Assert.Null(RunLog.Open(file, errors, DateTime.Now));
        Assert.StartsWith("orbweld: no log file this run: ", errors.ToString(), StringComparison.Ordinal);
        Assert.Single(errors.ToString().Trim().Split('\n'));
    }

    [Fact]
    public void A_link_in_place_of_the_logs_folder_is_not_followed()
    {
        // The link's target lies outside the test's folder, so Dispose does not remove it and the
        // finally block has to.
        string elsewhere = Directory.CreateTempSubdirectory("orbweld-elsewhere-").FullName;
        try
        {
            Directory.CreateSymbolicLink(Path.Combine(folder, RunLog.FOLDER), elsewhere);
            Assert.Null(RunLog.Open(folder, TextWriter.Null, DateTime.Now));
            Assert.Empty(Directory.GetFiles(elsewhere));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
