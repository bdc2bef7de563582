/*
 * Compares the balls a level really holds with the recipe text in its meta and returns what
 * disagrees. Check collects problems instead of stopping at the first, so an empty list means
 * nothing was found. The order of teaching comes from CampaignPlan, and Names words the types for
 * the messages.
 */
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What a drawn level must hold by its recipe: every type the recipe asks for, and, where the
/// recipe teaches, its one new type alone. A campaign level holds no type before the level that
/// teaches it.
/// </summary>
public static class RecipeChecks
{
    public static List<LevelProblem> Check(Level level, LevelMeta? meta)
    {
        ArgumentNullException.ThrowIfNull(level);
        var problems = new List<LevelProblem>();
        // This must come before the parse below: a hand-made level has no recipe to be held to.
        if (meta is null || meta.Recipe == LevelRecipe.HAND)
            return problems;
        var recipe = LevelRecipe.Parse(meta.Recipe);
        var held = level.Balls.Where(b => b != BallType.None).ToHashSet();
        var missing = recipe.Types.Where(t => !held.Contains(t)).ToList();
        if (missing.Count > 0)
            problems.Add(new LevelProblem(LevelProblemKind.MissingType, [], $"its recipe asks for {Names(missing)}, which it does not hold"));
        if (recipe.Teach && recipe.Types.Count != 1)
            problems.Add(new LevelProblem(LevelProblemKind.Introduction, [], $"it teaches {Names(recipe.Types)} at once; a level teaches one type"));
        if (meta.Num >= 1 && meta.Num <= Campaign.LEVELS)
        {
            // A type taught at this very level passes, as does one for which TaughtAt gives null.
            // Sorting keeps the message the same from run to run.
            var early = held.Where(t => CampaignPlan.TaughtAt(t) is int at && at > meta.Num).Order().ToList();
            if (early.Count > 0)
                problems.Add(new LevelProblem(LevelProblemKind.Introduction, [], $"it holds {Names(early)} before the level that teaches it ({string.Join(", ", early.Select(t => CampaignPlan.TaughtAt(t)))})"));
            if (recipe.Teach)
            {
                // Basic types may accompany the taught one. A type that is also too early is
                // reported by both checks.
                var others = held.Where(t => !CampaignPlan.Basic.Contains(t) && !recipe.Types.Contains(t)).Order().ToList();
                if (others.Count > 0)
                    problems.Add(new LevelProblem(LevelProblemKind.Introduction, [], $"it teaches {Names(recipe.Types)} but also holds {Names(others)}"));
            }
        }
        return problems;
    }

    private static string Names(IEnumerable<BallType> types) =>
        string.Join(" and ", types.Select(t => $"{t} ({LevelCellCodes.Format(t, BallColor.None)})"));
}
