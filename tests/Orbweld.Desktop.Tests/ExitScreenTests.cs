/*
 * Starts the game as a process of its own, ends it with a Unix signal and then looks at what it
 * left on disk. RunAndSignal does the common part: it builds the command, waits until the log
 * shows a window, sends the signal and returns the exit code with the error output. Each test has
 * its own folder with a temporary folder inside, so the session folders it counts come from its
 * own runs. The last test also lets a second recording run to its own end, to see which old
 * folders it clears away.
 */
using System.Diagnostics;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// The real window ended from outside goes out through its exit path: a recording is written and
/// the window's size kept, and a session's folder does not outlive its run. It needs a display,
/// so it runs with the screens' pictures (<c>bash .ci/screens</c>).
/// </summary>
[Collection("Session folders")]
public sealed class ExitScreenTests
{
    private static readonly string game = Path.Combine(AppContext.BaseDirectory, "Orbweld.dll");

    /// <summary>
    /// The environment variable must be set, as Path.Combine throws on null. A folder that exists
    /// already is used as it stands.
    /// </summary>
    private static string Folder(string name) =>
        Directory.CreateDirectory(Path.Combine(Environment.GetEnvironmentVariable(ScreenTests.FOLDER_VARIABLE)!, name)).FullName;

    /// <summary>The runs' temporary folder, their own, so that other runs' session folders (tests run side by side) are not counted.</summary>
    private static string Temp(string folder) => Directory.CreateDirectory(Path.Combine(folder, "tmp")).FullName;

    private static HashSet<string> Sessions(string temp) => [.. Directory.GetDirectories(temp, SessionFolder.PREFIX + "*")];

    private static ProcessStartInfo Game(string temp)
    {
        // Both outputs are redirected, so whoever starts the process must keep reading them.
        // TMPDIR is where .NET looks for the temporary folder on Unix, which is how the game's
        // session folders end up in the test's own.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["TMPDIR"] = temp;
        start.ArgumentList.Add(game);
        return start;
    }

    /// <summary>Starts the game, waits for its window to be up (its log names the graphics driver), then sends it the signal.</summary>
    private static (int Code, string Errors) RunAndSignal(string temp, string data, string signal, params string[] args)
    {
        var start = Game(temp);
        foreach (string a in args.Concat(["--data-dir", data]))
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read in the background from the start, because a game writing into a
        // full pipe would stop and wait, and never reach its exit.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        var up = Stopwatch.StartNew();
        // The wait also ends when the game has died early or two minutes are over, so a window
        // that does not come up cannot hang the test.
        while (!WindowIsUp(data) && !process.HasExited && up.Elapsed < TimeSpan.FromMinutes(2))
            Thread.Sleep(100);
        Thread.Sleep(1000);
        // Process.Kill would end the game by force and skip its exit path, so the system's kill
        // command sends the named signal instead.
        using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        // A game that ignores the signal is ended with its children after a minute. The code -1
        // then fails the tests that expect 0, and the text tells them why.
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "did not exit after the signal");
        }
        return (process.ExitCode, errors.Result);
    }

    /// <summary>
    /// The folder is looked for first, since GetFiles throws on a missing one and the game may not
    /// have made it yet.
    /// </summary>
    private static bool WindowIsUp(string data) =>
        Directory.Exists(Path.Combine(data, RunLog.FOLDER))
        && Directory.GetFiles(Path.Combine(data, RunLog.FOLDER)).Any(f => ReadShared(f).Contains("graphics: ", StringComparison.Ordinal));

    private static string ReadShared(string path)
    {
        // The game still has its log open for writing, so this reader must allow others to write.
        // File.ReadAllText shares for reading only and could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [ScreenTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_recording_ended_by_a_signal_is_written_and_leaves_no_session_folder(string signal)
    {
        string folder = Folder("exit-record-" + signal);
        string script = Path.Combine(folder, "long.input");
        // The second move lies so far ahead that the script cannot run out before the signal
        // comes, so it is the signal that ends the recording.
        File.WriteAllText(script, "0 move 270 300\n100000 move 280 300\n");
        string recording = Path.Combine(folder, "recording.txt");
        string temp = Temp(folder);

        var (code, errors) = RunAndSignal(temp, Path.Combine(folder, "data"), signal, "--endless", "--input", script, "--record", recording);

        // Exit code 0 shows that the game caught the signal and left by itself, as a process the
        // signal had killed would report another code.
        Assert.True(code == 0, $"exit code {code}: {errors}");
        Assert.StartsWith("# orbweld replay", File.ReadAllText(recording), StringComparison.Ordinal);
        Assert.Empty(Sessions(temp));
    }

    [ScreenTheory]
    [InlineData("TERM")]
    public void A_window_ended_by_a_signal_keeps_its_size(string signal)
    {
        string folder = Folder("exit-window-" + signal);
        string data = Path.Combine(folder, "data");
        var (code, errors) = RunAndSignal(Temp(folder), data, signal, "--level-file", Path.Combine(AppContext.BaseDirectory, "Screens", "screens.txt"));
        Assert.True(code == 0, $"exit code {code}: {errors}");
        Assert.True(File.Exists(Path.Combine(data, WindowSettings.FILE_NAME)), "window.txt was not written");
    }

    [ScreenTheory]
    [InlineData("KILL")]
    public void A_session_folder_left_by_a_killed_recording_is_removed_by_the_next_one(string signal)
    {
        string folder = Folder("exit-killed-" + signal);
        string script = Path.Combine(folder, "long.input");
        File.WriteAllText(script, "0 move 270 300\n100000 move 280 300\n");
        string temp = Temp(folder);
        // KILL cannot be caught, so no exit path runs and the session folder stays behind. The
        // result is dropped because a clean exit code is not expected.
        RunAndSignal(temp, Path.Combine(folder, "data"), signal, "--endless", "--input", script, "--record", Path.Combine(folder, "killed.txt"));
        string left = Assert.Single(Sessions(temp));
        // As old as a folder of a run long over.
        Directory.SetLastWriteTimeUtc(left, DateTime.UtcNow - SessionFolder.StaleAfter - TimeSpan.FromMinutes(1));
        // This folder has the same prefix but was made just now, so it could belong to a recording
        // still running. Cleaning must go by age as well as by name.
        string young = Directory.CreateDirectory(Path.Combine(temp, SessionFolder.PREFIX + Guid.NewGuid().ToString("N"))).FullName;

        // The script now ends at 30 instead of 100000, so this recording finishes without a
        // signal.
        File.WriteAllText(script, "0 move 270 300\n30 move 280 300\n");
        var start = Game(temp);
        foreach (string a in new[] { "--endless", "--input", script, "--record", Path.Combine(folder, "next.txt"), "--data-dir", Path.Combine(folder, "data") })
            start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        var errors = run.StandardError.ReadToEndAsync();
        _ = run.StandardOutput.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(2)), "the next recording did not end");
        var next = (Code: run.ExitCode, Errors: errors.Result);

        Assert.True(next.Code == 0, next.Errors);
        Assert.False(Directory.Exists(left), "the killed run's folder is still there");
        Assert.True(Directory.Exists(young), "a folder that may be another run's was removed");
        // The temporary folder outlives the test, and a folder left in it would make the count of
        // one above fail on the next run.
        Directory.Delete(young);
    }
}
