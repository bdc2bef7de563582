namespace Orbweld.Platform;

/// <summary>The outcome of a read: the root object, or why there is none.</summary>
public readonly struct NrbfReadResult
{
    private NrbfReadResult(NrbfReadStatus status, NrbfObject? value, string? error)
    {
        Status = status;
        Value = value;
        Error = error;
    }

    public NrbfReadStatus Status { get; }

    /// <summary>The root object when <see cref="Status"/> is <see cref="NrbfReadStatus.Read"/>.</summary>
    public NrbfObject? Value { get; }

    /// <summary>What was wrong, for the log, when the read failed.</summary>
    public string? Error { get; }

    public bool Succeeded => Status == NrbfReadStatus.Read;

    public static NrbfReadResult Success(NrbfObject value) => new(NrbfReadStatus.Read, value ?? throw new ArgumentNullException(nameof(value)), null);

    public static NrbfReadResult Missing(string reason) => new(NrbfReadStatus.Missing, null, reason);

    public static NrbfReadResult Invalid(string reason) => new(NrbfReadStatus.Invalid, null, reason);

    public override string ToString() => Succeeded ? $"read {Value!.Shape.Name}" : $"{Status}: {Error}";
}
