namespace Orbweld.Platform;

/// <summary>A designer value that is either fixed or drawn uniformly from Min..Max (both included).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A fixed value draws nothing from the random source.</summary>
    public float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
