using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// What the window starts straight into, read and checked before it opens: a level of the
/// campaign (the first unless told otherwise), a level from a level file, or the endless game.
/// </summary>
public sealed class LevelChoice
{
    public const string TEST_LEVELS_FILE = "test-levels.txt";

    /// <summary>The test level whose field is the full 12 × 20 grid, which the benchmark plays.</summary>
    public const int FULL_BOARD_LEVEL = 6;

    private LevelChoice(IReadOnlyList<Level> levels, Level? level)
    {
        Levels = levels;
        Level = level;
    }

    public static string DefaultFile => Path.Combine(LevelText.BundledFolder, TEST_LEVELS_FILE);

    /// <summary>Every level of the campaign or the file, for the board's level list; empty in the endless game.</summary>
    public IReadOnlyList<Level> Levels { get; }

    /// <summary>The level to play; null plays the endless game.</summary>
    public Level? Level { get; }

    public bool Endless => Level is null;

    public static LevelChoice From(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Endless)
            return new LevelChoice([], null);
        int number = options.BenchFrames > 0 ? FULL_BOARD_LEVEL : options.Level;
        if (options.LevelFile is null && options.BenchFrames == 0)
            return Campaign(number);
        string file = options.LevelFile ?? DefaultFile;
        if (!File.Exists(file))
            throw new UsageException($"level file {file} does not exist");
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
        var level = levels.Find(l => l.Num == number)
            ?? throw new UsageException($"level file {file} has no level {number}; it holds levels {levels[0].Num} to {levels[^1].Num}");
        return new LevelChoice(levels, level);
    }

    /// <summary>A level of the shipped campaign; a broken pack has ended it early, and the levels before it still play.</summary>
    private static LevelChoice Campaign(int number)
    {
        var campaign = Orbweld_Engine.Campaign.Shipped;
        if (campaign.Levels.Count == 0)
            throw new UsageException(campaign.Problem ?? "the campaign holds no level");
        if (number > campaign.Levels.Count)
            throw new UsageException($"the campaign has no level {number}; it holds levels 1 to {campaign.Levels.Count}");
        return new LevelChoice(campaign.Levels, campaign.Levels[number - 1]);
    }
}
