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

    /// <summary>The seed and recipe comments of the folder's pack files, by level number.</summary>
    public static Dictionary<int, LevelMeta> Metas(string folder)
    {
        var metas = new Dictionary<int, LevelMeta>();
        for (int pack = 1; pack <= Campaign.PACKS; pack++)
        {
            string path = Path.Combine(folder, Campaign.PackFileName(pack));
            if (File.Exists(path))
            {
                foreach (var (num, meta) in PackFiles.ReadMetas(path))
                    metas[num] = meta;
            }
        }
        return metas;
    }
}
