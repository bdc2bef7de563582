namespace Orbweld_Engine;

/// <summary>
/// The shipped levels: 40 pack files of 15 levels each, read in pack order so that level n is
/// entry n − 1. A pack that is missing or broken ends the campaign where it is: the packs after
/// it cannot keep their numbers, and the player still gets every level before it.
/// </summary>
public static class Campaign
{
    public const int PACKS = 40;
    public const int LEVELS_PER_PACK = 15;
    public const int LEVELS = PACKS * LEVELS_PER_PACK;

    private static readonly Lazy<CampaignLoad> shipped = new(() => Load(LevelText.BundledFolder));

    /// <summary>The campaign next to the program, read once per process: every scene shares the profiles, which play only reads.</summary>
    public static CampaignLoad Shipped => shipped.Value;

    public static string PackFileName(int pack) => $"pack-{pack:00}.txt";

    /// <summary>The pack (from 1) that holds level <paramref name="num"/>.</summary>
    public static int PackOf(int num) => (num - 1) / LEVELS_PER_PACK + 1;

    public static CampaignLoad Load(string folder)
    {
        var levels = new List<Level>(LEVELS);
        for (int pack = 1; pack <= PACKS; pack++)
        {
            string path = Path.Combine(folder, PackFileName(pack));
            if (!File.Exists(path))
                return new CampaignLoad(levels, $"{path}: the pack file is missing; the campaign ends after level {levels.Count}");
            List<Level> read;
            try
            {
                read = LevelText.LoadFile(path, levels.Count + 1);
            }
            catch (LevelFormatException e)
            {
                return new CampaignLoad(levels, $"{e.Message}; the campaign ends after level {levels.Count}");
            }
            if (read.Count != LEVELS_PER_PACK)
                return new CampaignLoad(levels, $"{path}:0: the pack holds {read.Count} levels, expected {LEVELS_PER_PACK}; the campaign ends after level {levels.Count}");
            levels.AddRange(read);
        }
        return new CampaignLoad(levels, null);
    }
}
