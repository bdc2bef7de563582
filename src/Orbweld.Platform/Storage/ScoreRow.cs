namespace Orbweld.Platform;

/// <summary>One profile's best on one board, and its place there (1 is the best).</summary>
public readonly record struct ScoreRow(string Profile, long Value, int Rank);
