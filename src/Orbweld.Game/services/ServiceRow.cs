namespace Orbweld_Engine;

/// <summary>A row as the online service sends it; one out of shape is refused.</summary>
internal sealed record ServiceRow(long Rank, string? Name, long Value)
{
    public LeaderboardEntry ToEntry() =>
        Rank is < 1 or > int.MaxValue || Name is null ? throw new InvalidDataException("a row out of shape") : new LeaderboardEntry(Name, Value, (int)Rank);
}
