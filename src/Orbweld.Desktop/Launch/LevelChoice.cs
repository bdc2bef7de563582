using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// What the window starts on, read and checked before it opens: the main menu, or straight a
/// level from a level file (the first test level unless told otherwise) or the endless game.
/// </summary>
public sealed class LevelChoice
{
    public const string TEST_LEVELS_FILE = "test-levels.txt";

    /// <summary>The test level whose field is the full 12 × 20 grid, which the benchmark plays.</summary>
    public const int FULL_BOARD_LEVEL = 6;

    private LevelChoice(IReadOnlyList<Level> levels, Level? level, bool menu = false)
    {
        Levels = levels;
        Level = level;
        Menu = menu;
    }

    public static string DefaultFile => Path.Combine(LevelText.BundledFolder, TEST_LEVELS_FILE);

    /// <summary>Every level of the file, for the board's level list; empty in the endless game.</summary>
    public IReadOnlyList<Level> Levels { get; }

    /// <summary>The level to play; null plays the endless game or opens the menu.</summary>
    public Level? Level { get; }

    /// <summary>The game opens on its main menu; nothing is played straight away.</summary>
    public bool Menu { get; }

    public bool Endless => !Menu && Level is null;

    public static LevelChoice From(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.StraightToPlay)
            return new LevelChoice([], null, menu: true);
        if (options.Endless)
            return new LevelChoice([], null);
        string file = options.LevelFile ?? DefaultFile;
        int number = options.BenchFrames > 0 ? FULL_BOARD_LEVEL : options.Level ?? 1;
        if (!File.Exists(file) && !Directory.Exists(file))
            throw new UsageException($"level file {PrintableText.Of(file)} does not exist");
        List<Level> levels;
        try
        {
            levels = LevelText.LoadFile(file);
        }
        catch (LevelFormatException e)
        {
            throw new UsageException(e.Message);
        }
        if (levels.Count == 0)
            throw new UsageException($"level file {file} holds no level");
        var level = (options.Level is null && options.BenchFrames == 0 ? levels[0] : levels.Find(l => l.Num == number))
            ?? throw new UsageException($"level file {file} has no level {number}; it holds levels {levels[0].Num} to {levels[^1].Num}");
        return new LevelChoice(levels, level);
    }
}
