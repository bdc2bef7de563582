namespace Orbweld.Desktop;

/// <summary>Float samples to the 16-bit signed little-endian PCM a sound device takes.</summary>
public static class Pcm16
{
    public static void Write(ReadOnlySpan<float> samples, Span<byte> bytes)
    {
        if (bytes.Length < samples.Length * 2)
            throw new ArgumentException("the byte buffer holds fewer samples than given", nameof(bytes));
        for (int i = 0; i < samples.Length; i++)
        {
            short v = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            bytes[i * 2] = (byte)v;
            bytes[i * 2 + 1] = (byte)(v >> 8);
        }
    }
}
