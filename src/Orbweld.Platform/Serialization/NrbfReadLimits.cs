namespace Orbweld.Platform;

/// <summary>
/// Bounds on what a read accepts, checked before anything of that size is allocated, so that a
/// hostile or broken file costs at most about its own size in memory and time.
/// </summary>
public sealed record NrbfReadLimits
{
    public static readonly NrbfReadLimits Default = new();

    /// <summary>Longest stream accepted, in bytes.</summary>
    public long MaxBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>Most entries one array may declare.</summary>
    public int MaxArrayLength { get; init; } = 1 << 16;

    /// <summary>
    /// Most array entries over the whole graph. A record may be referenced from many places,
    /// and a run of nulls takes a few bytes for any count, so the stream's size alone does not
    /// bound the work.
    /// </summary>
    public int MaxTotalElements { get; init; } = 1 << 20;
}
