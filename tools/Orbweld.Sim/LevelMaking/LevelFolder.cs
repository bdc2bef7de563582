using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The pack files of a folder read one by one, each numbered by its own first level, so a folder may hold any run of packs.</summary>
public static class LevelFolder
{
    public static List<Level> Load(string folder)
    {
        if (!Directory.Exists(folder))
            throw new UsageException($"level folder {folder} does not exist");
        var levels = new List<Level>();
        for (int pack = 1; pack <= Campaign.PACKS; pack++)
        {
            string path = Path.Combine(folder, Campaign.PackFileName(pack));
            if (File.Exists(path))
                levels.AddRange(LevelText.LoadFile(path, (pack - 1) * Campaign.LEVELS_PER_PACK + 1));
        }
        if (levels.Count == 0)
            throw new UsageException($"level folder {folder} holds no pack file ({Campaign.PackFileName(1)} to {Campaign.PackFileName(Campaign.PACKS)})");
        return levels;
    }
}
