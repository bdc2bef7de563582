namespace Orbweld.Desktop;

/// <summary>What the command line asked for; <see cref="CommandLine.Parse"/> makes it and checks it.</summary>
public sealed record LaunchOptions
{
    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>The window throws on its first frame, to show that the log file keeps what went wrong.</summary>
    public bool CrashTest { get; init; }

    /// <summary>The level file to play; null plays the first test level shipped with the game.</summary>
    public string? LevelFile { get; init; }

    /// <summary>The level's number as the file gives it; null plays the file's first level.</summary>
    public int? Level { get; init; }

    public bool Endless { get; init; }

    public int Seed { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window is closed.</summary>
    public int Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The folder for the player's data; null uses the per-user application data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>The online leaderboard service to store as the setting; empty forgets it, null leaves it.</summary>
    public string? LeaderboardServer { get; init; }

    /// <summary>The bot plays through the real window, for smoke runs and captures.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Frames of the benchmark run; 0 is no benchmark.</summary>
    public int BenchFrames { get; init; }

    /// <summary>What the benchmark measures: the bot on a full board unless told otherwise.</summary>
    public BenchScreen BenchScreen { get; init; }

    /// <summary>A benchmark of the bot playing; the level list's is played by nobody.</summary>
    public bool BenchesPlay => BenchFrames > 0 && BenchScreen == BenchScreen.Play;

    /// <summary>A benchmark of the level list, which runs on progress of its own with every level starred.</summary>
    public bool BenchesLevelList => BenchFrames > 0 && BenchScreen == BenchScreen.LevelList;

    /// <summary>The timed input script to play instead of the devices.</summary>
    public string? InputPath { get; init; }

    /// <summary>Where to record the session's input, for <c>--replay</c>.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The recorded session to play back instead of the devices.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>
    /// A recording or a replay starts from a new player's progress, kept apart from the player's
    /// own, and keeps the window's size, so that the replay repeats the recording exactly.
    /// </summary>
    public bool Recorded => RecordPath is not null || ReplayPath is not null;

    /// <summary>
    /// The run plays on a new player's progress kept apart from the player's own: a recording or
    /// a replay, and a benchmark, whose wins and coins must not change what the player has.
    /// </summary>
    public bool OwnProgress => Recorded || BenchFrames > 0;

    /// <summary>Where to write the game's state as JSON when the run ends.</summary>
    public string? StateOutPath { get; init; }

    /// <summary>The window's size in pixels for this run only; null opens it as it was last left.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Runs driven by a script repeat exactly: they step a fixed frame time, not the wall clock.</summary>
    public bool Scripted => Autoplay || Frames > 0 || BenchFrames > 0 || InputPath is not null || Recorded;

    /// <summary>Whether the window opens straight on a level or the endless game rather than the main menu.</summary>
    public bool StraightToPlay => LevelFile is not null || Level is not null || Endless || Autoplay || BenchesPlay;

    /// <summary>Write the game's icon here as a PNG and quit; null runs the game.</summary>
    public string? IconPath { get; init; }

    /// <summary>Write the game's sounds into this folder as wave files and quit; null runs the game.</summary>
    public string? SoundsFolder { get; init; }
}
