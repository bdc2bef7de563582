namespace Orbweld.Desktop;

/// <summary>
/// The building blocks of the game's sounds: tones that glide in pitch, filtered noise and
/// envelopes, mixed into float samples at <see cref="RATE"/>. Deterministic: the same clip
/// every run, so a recording of a run can be compared.
/// </summary>
public sealed class Synth
{
    public const int RATE = 44100;

    private readonly float[] samples;
    private uint noiseState = 0x9E3779B9u;

    public Synth(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(seconds, 0f);
        samples = new float[(int)(seconds * RATE)];
    }

    public float Seconds => samples.Length / (float)RATE;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>A sine (with <paramref name="bright"/> of its octave mixed in) gliding from one pitch to another, under a percussive envelope.</summary>
    public Synth Tone(float start, float length, float fromHz, float toHz, float volume, float attack = 0.005f, float bright = 0f)
    {
        double phase = 0;
        ForSpan(start, length, (i, t) =>
        {
            double hz = fromHz * Math.Pow(toHz / fromHz, t / length);
            phase += hz / RATE;
            double s = Math.Sin(phase * Math.Tau) + bright * Math.Sin(phase * 2 * Math.Tau);
            samples[i] += (float)(s * volume * Envelope(t, length, attack));
        });
        return this;
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off glides; <paramref name="crackle"/> makes it sparse, like a fuse.</summary>
    public Synth Noise(float start, float length, float fromCutoff, float toCutoff, float volume, float attack = 0.002f, float crackle = 0f)
    {
        float low = 0f;
        ForSpan(start, length, (i, t) =>
        {
            float cutoff = fromCutoff + (toCutoff - fromCutoff) * (t / length);
            float k = 1f - MathF.Exp(-MathF.Tau * cutoff / RATE);
            float n = NextNoise();
            if (crackle > 0f && MathF.Abs(NextNoise()) > 1f - crackle)
                n *= 4f;
            else if (crackle > 0f)
                n *= 0.2f;
            low += (n - low) * k;
            samples[i] += low * volume * Envelope(t, length, attack);
        });
        return this;
    }

    /// <summary>Scales the whole clip so its loudest sample sits at <paramref name="peak"/>.</summary>
    public Synth Normalise(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= peak / max;
        }
        return this;
    }

    /// <summary>16-bit signed little-endian mono PCM, as the sound device takes it.</summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
        {
            short v = (short)Math.Clamp(MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            bytes[i * 2] = (byte)v;
            bytes[i * 2 + 1] = (byte)(v >> 8);
        }
        return bytes;
    }

    /// <summary>A quick rise, then an exponential fall that reaches silence at the end (no click).</summary>
    private static float Envelope(float t, float length, float attack)
    {
        float rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float fall = MathF.Exp(-4f * t / length) * (1f - t / length);
        return rise * fall;
    }

    private void ForSpan(float start, float length, Action<int, float> sample)
    {
        int from = Math.Max(0, (int)(start * RATE));
        int to = Math.Min(samples.Length, (int)((start + length) * RATE));
        for (int i = from; i < to; i++)
            sample(i, (i - from) / (float)RATE);
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
