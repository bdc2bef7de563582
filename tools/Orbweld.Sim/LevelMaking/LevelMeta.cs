namespace Orbweld.Sim;

/// <summary>Where a shipped level came from: the seed and recipe the generator drew it from, or the hand recipe and no seed.</summary>
public sealed record LevelMeta(int Num, int? Seed, string Recipe)
{
    /// <summary>The level was drawn to teach a type.</summary>
    public bool Teaches => Recipe != LevelRecipe.HAND && LevelRecipe.Parse(Recipe).Teach;
}
