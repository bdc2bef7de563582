/*
 * Turns a campaign place into a draft, and a pack's finished drafts into its file. WritePack takes
 * levels and metas from one list, so the two stay in step.
 */
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>Draws the levels of packs: the hand-made levels as they are, every other level from its recipe and the seed of its try.</summary>
public static class Drafts
{
    public static LevelDraft Draw(int pack, int index, int attempt, IReadOnlyDictionary<int, Level> hand)
    {
        ArgumentNullException.ThrowIfNull(hand);
        int num = CampaignPlan.Num(pack, index);
        // A hand-made level wins over the plan: its meta carries no seed, and its draft says
        // attempt 0 whatever try was asked for.
        if (hand.TryGetValue(num, out var made))
            return new LevelDraft(made, new LevelMeta(num, null, LevelRecipe.HAND), 0);
        var recipe = CampaignPlan.Recipe(pack, index, attempt);
        int seed = CampaignPlan.Seed(pack, index, attempt);
        return new LevelDraft(LevelGenerator.Generate(recipe, seed, num), new LevelMeta(num, seed, recipe.ToString()), attempt);
    }

    public static void WritePack(string folder, int pack, IReadOnlyList<LevelDraft> drafts)
    {
        ArgumentNullException.ThrowIfNull(drafts);
        Directory.CreateDirectory(folder);
        string text = PackFiles.Format(PackRecipes.Of(pack), drafts.Select(d => d.Level).ToList(), drafts.Select(d => d.Meta).ToList());
        string path = Path.Combine(folder, Campaign.PackFileName(pack));
        // Written beside the target and then moved over it, so a failed write leaves the old pack
        // file whole.
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
