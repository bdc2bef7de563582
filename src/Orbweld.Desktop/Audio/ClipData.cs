namespace Orbweld.Desktop;

/// <summary>The takes of one clip, as the mixer holds them: interleaved samples of one or two channels.</summary>
public sealed class ClipData
{
    public ClipData(IReadOnlyList<float[]> takes, int channels, bool jingle = false)
    {
        ArgumentNullException.ThrowIfNull(takes);
        if (takes.Count == 0 || takes.Any(t => t.Length < channels * 2))
            throw new ArgumentException("a clip needs at least one take of two frames or more", nameof(takes));
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        Takes = takes;
        Channels = channels;
        Jingle = jingle;
    }

    public IReadOnlyList<float[]> Takes { get; }

    public int Channels { get; }

    /// <summary>Music ducks while a jingle plays.</summary>
    public bool Jingle { get; }

    public float Seconds => Takes[0].Length / (float)Channels / Synth.RATE;
}
