namespace Orbweld.Desktop;

/// <summary>
/// The building blocks of the game's sounds: tones that glide in pitch, struck bells, filtered
/// noise and envelopes, mixed into float samples at <see cref="RATE"/>. Deterministic: the same
/// clip for the same variant every run, so a recording of a run can be compared. Variants of
/// one clip differ a little in pitch, brightness and noise, so a sound repeated in a chain is
/// never the same twice.
/// </summary>
public sealed class Synth
{
    public const int RATE = 44100;

    /// <summary>How far apart in pitch the variants of one clip lie: about a quarter of a semitone.</summary>
    private const float VARIANT_DETUNE = 0.016f;

    private readonly float[] samples;
    private readonly float detune;
    private uint noiseState;

    public Synth(float seconds, int variant = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(seconds, 0f);
        samples = new float[(int)(seconds * RATE)];
        // Variants alternate above and below the first: 0, +1, −1, +2 …
        int step = (variant + 1) / 2 * (variant % 2 == 1 ? 1 : -1);
        detune = 1f + VARIANT_DETUNE * step;
        noiseState = 0x9E3779B9u ^ (uint)variant * 0x85EBCA6Bu;
        if (noiseState == 0)
            noiseState = 1;
    }

    public float Seconds => samples.Length / (float)RATE;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>A sine (with <paramref name="bright"/> of its octave mixed in) gliding from one pitch to another, under a percussive envelope.</summary>
    public Synth Tone(float start, float length, float fromHz, float toHz, float volume, float attack = 0.005f, float bright = 0f)
    {
        double phase = 0;
        double from = fromHz * detune, to = toHz * detune;
        ForSpan(start, length, (i, t) =>
        {
            double hz = from * Math.Pow(to / from, t / length);
            phase += hz / RATE;
            double s = Math.Sin(phase * Math.Tau) + bright * Math.Sin(phase * 2 * Math.Tau);
            samples[i] += (float)(s * volume * Envelope(t, length, attack));
        });
        return this;
    }

    /// <summary>
    /// A struck, bell-like note: partials at <paramref name="ratios"/> of the pitch, the higher
    /// ones dying away sooner, so the strike is bright and the ring is pure.
    /// </summary>
    public Synth Bell(float start, float length, float hz, float volume, params float[] ratios)
    {
        ArgumentNullException.ThrowIfNull(ratios);
        if (ratios.Length == 0)
            ratios = [1f, 2.01f, 3.02f];
        for (int p = 0; p < ratios.Length; p++)
        {
            double step = hz * detune * ratios[p] / RATE;
            float partLength = length / (1f + p * 0.9f);
            float partVolume = volume / (1f + p * 1.4f);
            double phase = p * 0.25;
            ForSpan(start, partLength, (i, t) =>
            {
                phase += step;
                samples[i] += (float)(Math.Sin(phase * Math.Tau) * partVolume * Envelope(t, partLength, 0.002f));
            });
        }
        return this;
    }

    /// <summary>Noise through a one-pole low-pass whose cut-off glides; <paramref name="crackle"/> makes it sparse, like a fuse.</summary>
    public Synth Noise(float start, float length, float fromCutoff, float toCutoff, float volume, float attack = 0.002f, float crackle = 0f)
    {
        float low = 0f;
        float from = fromCutoff * detune, to = toCutoff * detune;
        ForSpan(start, length, (i, t) =>
        {
            float cutoff = from + (to - from) * (t / length);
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
        Normalise(samples, peak);
        return this;
    }

    /// <summary>Scales <paramref name="sound"/> so its loudest sample sits at <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalise(Span<float> sound, float peak)
    {
        float max = 0f;
        foreach (float s in sound)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            for (int i = 0; i < sound.Length; i++)
                sound[i] *= peak / max;
        }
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
