using Microsoft.Xna.Framework.Graphics;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Checks everything the player can get wrong (options, level file, data folder) before any
/// window opens, then runs the window. Every failure ends in one line on the error stream and
/// a non-zero exit: 2 for bad input, 1 for a machine that cannot run the game.
/// </summary>
public static class DesktopLauncher
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        LaunchOptions options;
        LevelChoice choice;
        string dataPath;
        TimedInput? script;
        try
        {
            options = CommandLine.Parse(args);
            if (options.ShowHelp)
            {
                output.WriteLine(CommandLine.HELP);
                return 0;
            }
            if (options.ShowVersion)
            {
                output.WriteLine(BuildInfo.Describe("orbweld", typeof(DesktopLauncher).Assembly));
                return 0;
            }
            if (options.IconPath is string iconPath)
                return WriteIcon(iconPath, errors);
            if (options.SoundsFolder is string soundsFolder)
                return WriteSounds(soundsFolder, output, errors);
            if (options.ReplayPath is string replayPath)
            {
                var replay = Replay.Load(replayPath);
                options = replay.Apply(options);
                script = replay.Input;
            }
            else
            {
                script = options.InputPath is string input ? TimedInput.Load(input) : null;
            }
            choice = LevelChoice.From(options);
            dataPath = DataFolder.Prepare(options.DataDir);
        }
        catch (Exception e) when (e is UsageException or DataFolderException)
        {
            // A refusal quotes the player's files and arguments: a control character in them must not reach the terminal.
            errors.WriteLine($"orbweld: {PrintableText.Escape(e.Message)}");
            return 2;
        }
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable, DisplayCheck.NeedsDisplayVariable) is string noDisplay)
        {
            errors.WriteLine($"orbweld: {noDisplay}");
            return 1;
        }
        using var runLog = RunLog.Open(dataPath, errors, DateTime.Now);
        runLog?.WriteHeader(args);
        if (runLog is not null)
            AppDomain.CurrentDomain.UnhandledException += (_, e) => runLog.Crashed(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
        var launch = new Launch(options, choice, dataPath, script, output, errors, runLog);
        if (options.OwnProgress)
            return RunOnOwnProgress(launch);
        DataFolderLock? folderLock;
        try
        {
            folderLock = DataFolderLock.TryTake(dataPath);
        }
        catch (DataFolderException e)
        {
            errors.WriteLine($"orbweld: {PrintableText.Escape(e.Message)}");
            return 1;
        }
        using var held = folderLock;
        if (folderLock is null)
        {
            errors.WriteLine($"orbweld: Orbweld is already running with the data folder '{dataPath}'; this copy exits so the two do not overwrite each other's progress");
            return 1;
        }
        // With the folder's lock held no other copy of the game is writing here, so every temporary file is a leftover.
        AtomicFile.RemoveLeftovers(dataPath, TimeSpan.Zero);
        return RunWindow(launch, dataPath);
    }

    /// <summary>
    /// A recording, a replay or a benchmark plays on a new player's progress in a folder of its
    /// own, removed afterwards: all start from the same, and none touches the player's. Only the
    /// painted pictures are kept with the player's data, since they do not change the game. The
    /// level list's benchmark stars every level there.
    /// </summary>
    private static int RunOnOwnProgress(Launch launch)
    {
        var errors = launch.Errors;
        SessionFolder.RemoveStale(Path.GetTempPath(), DateTime.UtcNow);
        SessionFolder session;
        try
        {
            session = SessionFolder.Make(Path.GetTempPath());
        }
        catch (DataFolderException e)
        {
            errors.WriteLine($"orbweld: {PrintableText.Escape(e.Message)}");
            return 1;
        }
        try
        {
            return RunWindow(launch, session.Path);
        }
        finally
        {
            try
            {
                session.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"orbweld: the session's folder {session.Path} could not be removed: {e.Message}");
            }
        }
    }

    /// <summary>The icon the window shows, painted as the game paints it, for a desktop entry or a package.</summary>
    private static int WriteIcon(string path, TextWriter errors)
    {
        const int SIZE = 256;
        try
        {
            var icon = new PictureRecipe("icon", SIZE, SIZE, IconPictures.Game).Render();
            PngWriter.WriteFile(path, SIZE, SIZE, icon.ToStraightBytes());
            return 0;
        }
        catch (IOException e)
        {
            errors.WriteLine($"orbweld: the icon {PrintableText.Of(path)} could not be written: {e.Message}");
            return 1;
        }
    }

    private static int WriteSounds(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            foreach (string name in SoundExport.Write(folder))
                output.WriteLine(Path.Combine(folder, name));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"orbweld: the sounds could not be written into {PrintableText.Of(folder)}: {e.Message}");
            return 1;
        }
    }

    /// <summary>What one start of the window was given, checked.</summary>
    private sealed record Launch(LaunchOptions Options, LevelChoice Choice, string DataPath, TimedInput? Script, TextWriter Output, TextWriter Errors, RunLog? Log);

    /// <summary>The player's progress lives in <paramref name="playPath"/>; the window's own files (pictures, size, log) in the launch's data folder.</summary>
    private static int RunWindow(Launch launch, string playPath)
    {
        var (options, choice, dataPath, script, output, errors, runLog) = launch;
        var scene = new Scene(options.Seed) { DataPath = playPath };
        // Every line goes to the error stream, so what a run prints on its output (the benchmark's JSON) stays clean.
        scene.Log.Sink = entry =>
        {
            errors.WriteLine($"orbweld: {entry.Text}");
            runLog?.Write($"{entry.Level.ToString().ToLowerInvariant()}: {entry.Text}");
        };
        using var preferences = new SqlitePreferenceStore(playPath, scene.Log.Warning);
        scene.Preferences = preferences;
        if (options.BenchesLevelList)
            LevelListBench.StarEveryLevel(scene);
        if (options.LeaderboardServer is string server)
            preferences.SetString(PrefKeys.LEADERBOARD_SERVER, server);
        using var scores = new SqliteScoreTable(playPath, scene.Log.Warning);
        scene.Scores = scores;
        var capture = new DesktopScreenCapture();
        scene.AddSystem(new ShellServices(scene, new DesktopLinkOpener(scene.Log), new DesktopShareTarget(scene.Log), capture));
        // The editor's proof plays on boards of its own, which keep nothing: their data folder is never the player's.
        string proofPath = Path.Combine(Path.GetTempPath(), $"orbweld-proof-{Environment.ProcessId}");
        scene.AddSystem(new LevelProver(scene, (level, bot, seed, cancel) => LevelPlayer.Play([level], level, bot, seed, proofPath, cancel)));
        // The game's camera fits the field to a portrait screen; the play area always has that shape.
        scene.Screen.Resize(720, 1280);
        var game = PlayStart.Start(scene, choice);
        try
        {
            using var window = new OrbweldWindow(options, dataPath, scene, game, script) { Choice = choice, RunLog = runLog };
            using (new ExitSignals(window.CloseSoon))
                window.Run();
            if (window.BenchReport is { } report)
                output.WriteLine(report.ToJsonString());
            if (window.Failure is string failure)
            {
                errors.WriteLine($"orbweld: {failure}");
                return 1;
            }
            return 0;
        }
        catch (Exception e) when (Unexpected(e) && Record(runLog, e))
        {
            throw;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            errors.WriteLine($"orbweld: no usable OpenGL context ({e.Message}); the game needs OpenGL 2.1 or newer and a display");
            return 1;
        }
        catch (Exception e) when (IsMissingDisplay(e))
        {
            errors.WriteLine($"orbweld: no display or graphics driver could be opened ({e.Message})");
            return 1;
        }
    }

    private static bool Unexpected(Exception e) => e is not NoSuitableGraphicsDeviceException && !IsMissingDisplay(e);

    /// <summary>Writes the error while its frames are still there; false, so that it goes on up as it would have.</summary>
    private static bool Record(RunLog? log, Exception e)
    {
        log?.Crashed(e);
        return false;
    }

    /// <summary>SDL reports a missing display or GL library as a plain exception with its own message.</summary>
    private static bool IsMissingDisplay(Exception e) =>
        e is DllNotFoundException
        || e.Message.Contains("SDL", StringComparison.Ordinal)
        || e.Message.Contains("OpenGL", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("display", StringComparison.OrdinalIgnoreCase);
}
