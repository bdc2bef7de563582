using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Turns a pack's recipe into the recipes of its fifteen levels: the difficulty follows the
/// pack's sawtooth on top of the pack's base; a pack's new types are taught one at a time, each
/// alone on an easy field, the next two levels mix it with one older type, the rest draw from
/// everything known so far with the new types preferred. A level that failed its proof is
/// drawn again from a new seed, and after a few tries from an easier difficulty.
/// </summary>
public static class CampaignPlan
{
    /// <summary>The types every level may hold without being about them.</summary>
    public static readonly BallType[] Basic = [BallType.Simple, BallType.Anchor];

    /// <summary>
    /// Where in its pack each of a pack's new types is taught, alone: the first at the pack's
    /// first level, a second at the low after the pack's second peak, so no level brings two.
    /// </summary>
    private static readonly int[] teachingPlaces = [0, 6];

    /// <summary>The levels after a teaching level that mix its type with one older type.</summary>
    private const int MIXING_LEVELS = 2;

    /// <summary>The number of the level that teaches <paramref name="type"/>, or null for a basic type or one no pack brings.</summary>
    public static int? TaughtAt(BallType type)
    {
        if (Basic.Contains(type))
            return null;
        foreach (var pack in PackRecipes.All)
        {
            var fresh = pack.Introduces.Except(Basic).ToList();
            int k = fresh.IndexOf(type);
            if (k >= 0)
                return Num(pack.Pack, teachingPlaces[k]);
        }
        return null;
    }

    /// <summary>The seed of a level's try: pack, place and try read off its digits.</summary>
    public static int Seed(int pack, int index, int attempt) => pack * 10_000 + index * 100 + attempt;

    /// <summary>The try a seed was drawn for.</summary>
    public static int Attempt(int seed) => seed % 100;

    /// <summary>
    /// A try counts the proofs by play a place has failed (its tens) and the draws the level
    /// checks refused since (its units): only a failed proof makes the next recipe easier.
    /// </summary>
    public static int Proofs(int attempt) => attempt / CHECKED_DRAWS;

    public static int NextAttempt(int attempt, bool checkedOnly) =>
        checkedOnly && attempt % CHECKED_DRAWS < CHECKED_DRAWS - 1 ? attempt + 1 : (Proofs(attempt) + 1) * CHECKED_DRAWS;

    /// <summary>Draws the level checks may refuse before the place counts as a failed proof.</summary>
    private const int CHECKED_DRAWS = 10;

    public static int Num(int pack, int index) => (pack - 1) * Campaign.LEVELS_PER_PACK + index + 1;

    public static LevelRecipe Recipe(int pack, int index, int attempt)
    {
        var recipe = PackRecipes.Of(pack);
        var random = new GameRandom(Seed(pack, index, attempt) ^ 0x3C6EF372);
        var brought = recipe.Introduces.Except(Basic).ToList();
        // The pack's new types known by this place, the one taught here, and the one taught just before.
        var fresh = brought.Where((_, k) => teachingPlaces[k] <= index).ToList();
        var taught = brought.Where((_, k) => teachingPlaces[k] == index).ToList();
        var mixed = brought.Where((_, k) => index > teachingPlaces[k] && index <= teachingPlaces[k] + MIXING_LEVELS).ToList();
        var older = PackRecipes.KnownBy(pack - 1).Except(Basic).Concat(fresh.Except(mixed).Except(taught)).ToList();
        bool teach = taught.Count > 0;
        float difficulty = GeneratorTuning.PackBase(pack) + 0.5f * GeneratorTuning.Sawtooth[index];
        int proofs = Proofs(attempt);
        if (proofs >= GeneratorTuning.ATTEMPTS_BEFORE_EASING)
            difficulty -= GeneratorTuning.EASING_STEP * (proofs - GeneratorTuning.ATTEMPTS_BEFORE_EASING + 1);
        difficulty = Math.Clamp(difficulty, 0f, 1f);

        var types = new List<BallType>();
        if (teach)
        {
            types.AddRange(taught);
        }
        else if (mixed.Count > 0)
        {
            types.AddRange(mixed);
            if (older.Count > 0)
                types.Add(older[random.Range(0, older.Count)]);
        }
        else
        {
            var pool = fresh.Concat(older).Distinct().ToList();
            int wanted = Math.Min(pool.Count, 1 + (int)(difficulty * 3f));
            if (fresh.Count > 0 && random.Value < 0.7f)
                types.Add(fresh[random.Range(0, fresh.Count)]);
            while (types.Count < wanted)
            {
                // Recent types come up more often than old ones: the pool is drawn from its newer end.
                int at = pool.Count - 1 - Math.Min(pool.Count - 1, (int)(pool.Count * random.Value * random.Value));
                if (!types.Contains(pool[at]))
                    types.Add(pool[at]);
                else if (random.Value < 0.3f)
                    break;
            }
        }

        // The shapes take turns, so neighbours differ and every pack shows each of its shapes; a redraw moves one on.
        string pattern = teach ? recipe.Patterns[0] : recipe.Patterns[(index + pack + Proofs(attempt)) % recipe.Patterns.Length];
        var grouping = ColorGrouping.None;
        if (!teach && pack >= GeneratorTuning.NO_CHAIN_FIRST_PACK && difficulty >= GeneratorTuning.NO_CHAIN_FROM)
            grouping = ColorGrouping.NoChain;
        else if (!teach && pack >= GeneratorTuning.RANDOM_FIRST_PACK && difficulty >= GeneratorTuning.RANDOM_FROM)
            grouping = ColorGrouping.Random;
        int colors = teach ? Math.Max(2, recipe.Colors - 1) : recipe.Colors;
        // A field too deep sags onto the launcher: each failed proof takes rows off as well.
        int rows = Math.Max(GeneratorTuning.FEWEST_ROWS, GeneratorTuning.FieldRows(pack, GeneratorTuning.Sawtooth[index], teach) - GeneratorTuning.ROWS_EASED * proofs);
        return new LevelRecipe(pattern, colors, difficulty, types, grouping, Shifted: true, teach, rows);
    }
}
