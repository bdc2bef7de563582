/*
 * Turns the program's arguments into one options object, or stops with an error the user can act
 * on. Parse reads the values through a reader built on the two name lists, then refuses
 * combinations that contradict each other, then checks that output folders exist, and fills the
 * result last. Size, Server and CheckFolderOf do the checks that need more than a number or a
 * word. Nothing is kept between calls, and no output file is opened or created here.
 */
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>Reads the command line into <see cref="LaunchOptions"/> with the platform's reader; a mistake is a <see cref="UsageException"/> naming it.</summary>
public static class CommandLine
{
    /// <summary>
    /// The indent of the closing quotes is cut from the text's lines, so a line indented less than
    /// those quotes does not compile. A new option needs its lines here as well as its name in one
    /// of the two lists below.
    /// </summary>
    public const string HELP = """
        usage: orbweld [options]

        Without options the game opens on its main menu.

          --level-file F      open straight on a level of the level file F (default: the test levels)
          --level N           the level's number as the file gives it (a campaign pack holds the
                              campaign's numbers: pack-05.txt holds 61 to 75); default the file's first
          --endless           open straight on the endless game
          --seed S            seed of the game's random numbers (default 0)
          --frames N          quit after N frames
          --screenshot PATH   write the last frame to PATH as a PNG
          --size WxH          open the window at W × H pixels for this run (not remembered)
          --data-dir DIR      keep the player's data in DIR (default: the per-user application data folder)
          --leaderboard URL   from now on also use the online leaderboard service at URL (http or https);
                              --leaderboard local goes back to this computer's boards only
          --input FILE        play the timed input script FILE instead of the devices (format in the README);
                              without --frames the run ends after the script's last event
          --record FILE       record the session's input to FILE, with the seed and the build, for --replay;
                              it starts from a new player's progress, which is not kept
          --replay FILE       play back a session recorded by this build, with its seed, start and window size
          --state-out FILE    when the run ends, write the game's state to FILE as one JSON object
          --autoplay          the bot plays (on the first test level unless told otherwise),
                              for a smoke run that can be watched or captured
          --bench-frames N    play N frames of the bot on a full board and print timing figures as JSON
          --bench-screen S    what --bench-frames measures: play (the default) or level-list (the list
                              opened from the main menu, every level starred, on progress of its own)
          --write-icon PATH   write the game's icon to PATH as a 256-pixel PNG and quit (for packages)
          --write-sounds DIR  write every clip, each piece of music and 20 s of the bot's play as wave
                              files into the folder DIR and quit, to listen to or measure them
          --crash-test        stop on an error on the first frame (shows that the log file keeps it)
          --version           print the game's version and the commit it was built from
          -h, --help          show this text
        Options take their value after a space or an equals sign (--level 61 or --level=61).
        """;

    /// <summary>Every option that takes a value, without its dashes; the help names each.</summary>
    public static readonly IReadOnlyList<string> Options = ["level-file", "level", "seed", "frames", "screenshot", "data-dir", "input", "state-out", "bench-frames", "bench-screen", "size", "leaderboard", "write-icon", "write-sounds", "record", "replay"];
    /// <summary>
    /// Parse compares the choice with "level-list" and takes the rest as play, so a third word
    /// added here would measure play until Parse maps it too.
    /// </summary>
    private static readonly string[] benchScreens = ["play", "level-list"];
    /// <summary>Every switch, without its dashes; the help names each.</summary>
    public static readonly IReadOnlyList<string> Switches = ["endless", "autoplay", "help", "version", "crash-test"];

    /// <summary>
    /// Checks run in order and the first mistake ends the parse, so a command line with two
    /// mistakes reports one. Asking for help does not skip them: --help --endless --level 3 still
    /// ends in the --endless mistake.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // The reader is told here which names take a value and which stand alone, so a name read
        // below must also be in the matching list.
        var reader = new CommandLineReader(args, Options, Switches);
        string? levelFile = reader.OptionalText("level-file");
        // Stays null when not given, which lets the checks below tell a missing level from a
        // chosen one.
        int? level = reader.OptionalInt("level", 1);
        bool endless = reader.Has("endless");
        bool autoplay = reader.Has("autoplay");
        // Zero means "not given" for both frame counts; the checks below rely on it.
        int frames = reader.OptionalInt("frames", 1) ?? 0;
        int benchFrames = reader.OptionalInt("bench-frames", 1) ?? 0;
        string? input = reader.OptionalText("input");
        string? screenshot = reader.OptionalText("screenshot");

        if (endless && (levelFile is not null || level is not null))
            throw reader.Mistake("--endless plays no level file: leave out --level-file and --level");
        if (benchFrames > 0 && (frames > 0 || endless || levelFile is not null || level is not null || input is not null))
            throw reader.Mistake("--bench-frames plays its own board: it takes no --frames, --endless, --level-file, --level or --input");
        // The choice is read only when the option is there; without it the screen is play.
        var benchScreen = reader.Has("bench-screen") && reader.Choice("bench-screen", benchScreens) == "level-list" ? BenchScreen.LevelList : BenchScreen.Play;
        // Play is also the default, so the value cannot show that the option was typed; the reader
        // is asked instead.
        if (benchFrames == 0 && reader.Has("bench-screen"))
            throw reader.Mistake("--bench-screen says what --bench-frames measures: give --bench-frames too");
        // A level list here implies --bench-frames, because the check before has already refused
        // it alone.
        if (benchScreen == BenchScreen.LevelList && autoplay)
            throw reader.Mistake("--bench-screen level-list measures the list left open: it takes no --autoplay");
        if (autoplay && input is not null)
            throw reader.Mistake("--autoplay and --input both play: give one of them");
        string? record = reader.OptionalText("record");
        string? replay = reader.OptionalText("replay");
        // --input is left out of this list, so a scripted session can be recorded, as can one with
        // --endless, --level or --seed.
        if (record is not null && (autoplay || benchFrames > 0 || replay is not null))
            throw reader.Mistake("--record records a player's session: it takes no --autoplay, --bench-frames or --replay");
        // Seed and size are asked for by presence, since their values are read only when the
        // result is filled. --record together with --replay was already refused above.
        if (replay is not null && (autoplay || benchFrames > 0 || input is not null || endless || levelFile is not null || level is not null
            || reader.Has("seed") || reader.Has("size")))
            throw reader.Mistake("--replay plays the session as it was recorded: it takes no --autoplay, --bench-frames, --input, --endless, --level-file, --level, --seed or --size");
        if (record is not null)
            CheckFolderOf(record, "recording");

        if (screenshot is not null)
            CheckFolderOf(screenshot, "picture");
        string? icon = reader.OptionalText("write-icon");
        if (icon is not null)
            CheckFolderOf(icon, "picture");

        // The value is itself the folder to write into, so it must exist, where the other outputs
        // need only their parent folder.
        string? sounds = reader.OptionalText("write-sounds");
        if (sounds is not null && !Directory.Exists(sounds))
            throw new UsageException($"the folder '{PrintableText.Of(sounds)}' for the sounds does not exist");

        // Size and Server can still throw while this is filled, so a bad --size or --leaderboard
        // also ends the parse here.
        return new LaunchOptions
        {
            ShowHelp = reader.Has("help"),
            ShowVersion = reader.Has("version"),
            CrashTest = reader.Has("crash-test"),
            LevelFile = levelFile,
            Level = level,
            Endless = endless,
            Seed = reader.OptionalInt("seed", int.MinValue) ?? 0,
            Frames = frames,
            ScreenshotPath = screenshot,
            DataDir = reader.OptionalText("data-dir"),
            Autoplay = autoplay,
            BenchFrames = benchFrames,
            BenchScreen = benchScreen,
            InputPath = input,
            StateOutPath = reader.OptionalText("state-out"),
            RecordPath = record,
            ReplayPath = replay,
            WindowSize = reader.OptionalText("size") is string size ? Size(size) : null,
            LeaderboardServer = reader.OptionalText("leaderboard") is string server ? Server(server) : null,
            IconPath = icon,
            SoundsFolder = sounds,
        };
    }

    /// <summary>The smallest and largest window sides a run may ask for.</summary>
    public const int MIN_SIDE = 160;
    /// <summary>
    /// Both limits are allowed values: 160 and 8192 pass, 159 and 8193 do not.
    /// </summary>
    public const int MAX_SIDE = 8192;

    private static (int Width, int Height) Size(string text)
    {
        // "1080x1920" gives two parts; "1080" gives one and "1x2x3" three, and both are refused.
        var parts = text.Split('x', 'X');
        // NumberStyles.None takes digits alone, so a sign, a space or an empty part as in "x1920"
        // fails, and so does a number too large for an int.
        if (parts.Length != 2
            || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int height))
            throw new UsageException($"--size takes a width and a height in pixels, as in 1080x1920, not '{PrintableText.Of(text)}'");
        if (width is < MIN_SIDE or > MAX_SIDE || height is < MIN_SIDE or > MAX_SIDE)
            throw new UsageException($"--size {width}x{height}: each side must be {MIN_SIDE} to {MAX_SIDE} pixels");
        return (width, height);
    }

    /// <summary>The value "local" forgets the server: empty, as the setting reads when none is set.</summary>
    public const string LOCAL_BOARDS = "local";

    /// <summary>
    /// The result has three meanings for the caller: null when the option was absent, empty to
    /// forget the server, else the address to use.
    /// </summary>
    private static string Server(string text)
    {
        // Compared exactly, capitals included, and before the address is parsed, since the word is
        // no address.
        if (text == LOCAL_BOARDS)
            return "";
        if (!Orbweld_Engine.LeaderboardClient.TryParseServer(text, out var address))
            throw new UsageException($"--leaderboard takes an http or https address or '{LOCAL_BOARDS}', not '{PrintableText.Of(text)}'");
        // Gives the address in its normalised, escaped form, which may differ from what was typed.
        return address.AbsoluteUri;
    }

    /// <summary>A written file goes into a folder that is there: a mistyped path must not make folders anywhere.</summary>
    private static void CheckFolderOf(string path, string kind)
    {
        string? folder;
        try
        {
            // The full path comes first so that a bare name such as "shot.png" yields the current
            // folder; GetDirectoryName alone would give an empty string.
            folder = Path.GetDirectoryName(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Path errors become a usage mistake, so the user reads which argument is wrong.
            throw new UsageException($"'{PrintableText.Of(path)}' is not a valid path for a {kind}");
        }
        // The folder is null when the path is a root, and the message then shows the path itself.
        if (folder is null || !Directory.Exists(folder))
            throw new UsageException($"the folder '{PrintableText.Of(folder ?? path)}' for the {kind} does not exist");
        // An existing folder given as the file passes the parent check above, so it needs its own.
        // An existing file is accepted.
        if (Directory.Exists(path))
            throw new UsageException($"'{PrintableText.Of(path)}' is a folder; give the {kind}'s file name");
    }
}
