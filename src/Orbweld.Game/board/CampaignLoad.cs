namespace Orbweld_Engine;

/// <summary>The levels a campaign folder gave, and, when it stopped short, why: the file and line first.</summary>
public sealed record CampaignLoad(IReadOnlyList<Level> Levels, string? Problem);
