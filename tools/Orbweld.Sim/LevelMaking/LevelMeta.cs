namespace Orbweld.Sim;

/// <summary>Where a shipped level came from: the seed and recipe the generator drew it from, or the hand recipe and no seed.</summary>
public sealed record LevelMeta(int Num, int? Seed, string Recipe);
