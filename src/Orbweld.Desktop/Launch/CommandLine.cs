using System.Globalization;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; a mistake is a <see cref="UsageException"/> naming it.</summary>
public static class CommandLine
{
    public const string HELP = """
        usage: orbweld [options]

        Without options the game opens on its main menu.

          --level-file F      open straight on a level of the level file F (default: the test levels)
          --level N           the level's number in the file, from 1 (default 1)
          --endless           open straight on the endless game
          --seed S            seed of the game's random numbers (default 0)
          --frames N          quit after N frames
          --screenshot PATH   write the last frame to PATH as a PNG
          --data-dir DIR      keep the player's data in DIR (default: the per-user application data folder)
          --input FILE        play the timed input script FILE instead of the devices (format in the README);
                              without --frames the run ends after the script's last event
          --state-out FILE    when the run ends, write the game's state to FILE as one JSON object
          --autoplay          the bot plays (on the first test level unless told otherwise),
                              for a smoke run that can be watched or captured
          --bench-frames N    play N frames of the bot on a full board and print timing figures as JSON
          --help              show this text
        """;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        string? levelFile = null;
        int? level = null;
        bool endless = false, autoplay = false, help = false;
        int seed = 0, frames = 0, benchFrames = 0;
        string? screenshot = null, dataDir = null, input = null, stateOut = null;

        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            if (!option.StartsWith("--", StringComparison.Ordinal))
                throw new UsageException($"unexpected argument '{option}'; see --help");
            if (!seen.Add(option))
                throw new UsageException($"option {option} is given twice");
            switch (option)
            {
                case "--help":
                    help = true;
                    break;
                case "--endless":
                    endless = true;
                    break;
                case "--autoplay":
                    autoplay = true;
                    break;
                case "--level-file":
                    levelFile = Value(args, ref i);
                    break;
                case "--level":
                    level = Count(option, Value(args, ref i));
                    break;
                case "--seed":
                    seed = Integer(option, Value(args, ref i));
                    break;
                case "--frames":
                    frames = Count(option, Value(args, ref i));
                    break;
                case "--bench-frames":
                    benchFrames = Count(option, Value(args, ref i));
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i);
                    break;
                case "--input":
                    input = Value(args, ref i);
                    break;
                case "--state-out":
                    stateOut = Value(args, ref i);
                    break;
                default:
                    throw new UsageException($"unknown option '{option}'; see --help");
            }
        }

        if (endless && (levelFile is not null || level is not null))
            throw new UsageException("--endless plays no level file: leave out --level-file and --level");
        if (benchFrames > 0 && (frames > 0 || endless || levelFile is not null || level is not null || input is not null))
            throw new UsageException("--bench-frames plays its own board: it takes no --frames, --endless, --level-file, --level or --input");
        if (autoplay && input is not null)
            throw new UsageException("--autoplay and --input both play: give one of them");

        if (screenshot is not null)
            CheckFolderOf(screenshot);

        return new LaunchOptions
        {
            ShowHelp = help,
            LevelFile = levelFile,
            Level = level,
            Endless = endless,
            Seed = seed,
            Frames = frames,
            ScreenshotPath = screenshot,
            DataDir = dataDir,
            Autoplay = autoplay,
            BenchFrames = benchFrames,
            InputPath = input,
            StateOutPath = stateOut,
        };
    }

    /// <summary>A screenshot goes into a folder that is there: a mistyped path must not make folders anywhere.</summary>
    private static void CheckFolderOf(string path)
    {
        string? folder;
        try
        {
            folder = Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"--screenshot '{PrintableText.Of(path)}' is not a valid path");
        }
        if (folder is null || !Directory.Exists(folder))
            throw new UsageException($"--screenshot: the folder '{PrintableText.Of(folder ?? path)}' does not exist");
        if (Directory.Exists(path))
            throw new UsageException($"--screenshot: '{PrintableText.Of(path)}' is a folder; give the picture's file name");
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string option = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new UsageException($"option {option} needs a value");
        i++;
        return args[i];
    }

    private static int Integer(string option, string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            throw new UsageException($"{option} takes a whole number, not '{text}'");
        return value;
    }

    private static int Count(string option, string text)
    {
        int value = Integer(option, text);
        if (value < 1)
            throw new UsageException($"{option} takes a number of at least 1, not '{text}'");
        return value;
    }
}
