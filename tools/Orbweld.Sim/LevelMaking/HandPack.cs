using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The levels drawn by hand, kept apart from the shipped packs (their stars come from play): the first pack is the player's first ten minutes.</summary>
public static class HandPack
{
    public const int PACK = 1;

    public static string DefaultFile => Path.Combine(LevelText.BundledFolder, "hand", "first-steps.txt");

    public static List<Level> Load(string path)
    {
        if (!File.Exists(path))
            throw new UsageException($"the hand-made pack {path} does not exist");
        var levels = LevelText.LoadFile(path, 1);
        if (levels.Count != Campaign.LEVELS_PER_PACK)
            throw new UsageException($"the hand-made pack {path} holds {levels.Count} levels, expected {Campaign.LEVELS_PER_PACK}");
        return levels;
    }
}
