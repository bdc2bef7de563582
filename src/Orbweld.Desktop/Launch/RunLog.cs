using System.Globalization;
using System.Runtime.InteropServices;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The run's log as a file in the data folder's "logs" folder, for a player to send with a
/// report: a game started from a desktop menu has no terminal, so its error stream is lost.
/// Each run writes its own file, headed by the build, the system and (once the window is up) the
/// graphics driver; the newest <see cref="KEPT"/> runs are kept. A log that cannot be written
/// costs one line on the error stream and nothing else.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FOLDER = ShellServices.LOG_FOLDER;
    public const int KEPT = 5;
    private const string PREFIX = "orbweld-";
    private const string SUFFIX = ".log";

    private readonly StreamWriter writer;
    private readonly object gate = new();
    private bool broken;
    private Exception? crash;

    private RunLog(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
    }

    public string Path { get; }

    /// <summary>Opens a new log for this run, or null (with the reason on <paramref name="errors"/>) when none can be written.</summary>
    public static RunLog? Open(string dataPath, TextWriter errors, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(errors);
        string folder = System.IO.Path.Combine(dataPath, FOLDER);
        try
        {
            // A link in its place would send the game's writes somewhere the player did not choose.
            if (new DirectoryInfo(folder) is { Exists: true, LinkTarget: not null })
                throw new IOException($"{folder} is a link; the log is written only into a real folder");
            Directory.CreateDirectory(folder);
            string name = PREFIX + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + SUFFIX;
            string path = System.IO.Path.Combine(folder, name);
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
            var log = new RunLog(path, new StreamWriter(stream) { AutoFlush = true });
            KeepNewest(folder);
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"orbweld: no log file this run: {e.Message}");
            return null;
        }
    }

    /// <summary>The first lines: what a report needs to say which game on which machine.</summary>
    public void WriteHeader(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Write(BuildInfo.Describe("orbweld", typeof(RunLog).Assembly));
        Write($"system: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        Write("arguments: " + (args.Count == 0 ? "(none)" : string.Join(' ', args.Select(a => PrintableText.Of(a)))));
    }

    public void Write(string line)
    {
        lock (gate)
        {
            if (broken)
                return;
            try
            {
                writer.WriteLine($"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk mid-run stops the log, never the game.
                broken = true;
            }
        }
    }

    /// <summary>An error nothing caught, written whole before the game goes down.</summary>
    public void Crashed(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        // The window's frame writes it on its way up, and the process's last handler sees it again.
        if (Interlocked.Exchange(ref crash, e) == e)
            return;
        Write("the game stopped on an error it did not expect:");
        Write(e.ToString());
    }

    public void Dispose()
    {
        lock (gate)
        {
            broken = true;
            writer.Dispose();
        }
    }

    private static void KeepNewest(string folder)
    {
        // The names start with the time, so the newest sort last.
        var old = Directory.GetFiles(folder, PREFIX + "*" + SUFFIX).Order(StringComparer.Ordinal).SkipLast(KEPT);
        foreach (string file in old)
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another copy may still be writing it; it goes next time.
            }
        }
    }
}
