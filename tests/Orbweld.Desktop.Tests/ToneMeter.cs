namespace Orbweld.Desktop.Tests;

/// <summary>How loud a sound is at one frequency, window by window, as a sine of that amplitude would read.</summary>
public static class ToneMeter
{
    public const int WINDOW = 512;

    /// <summary>The loudest any Hann window of <paramref name="samples"/> (one channel of <paramref name="channels"/>) reads at <paramref name="hz"/>.</summary>
    public static float Loudest(float[] samples, int channels, int channel, float hz, int rate = Mixer.RATE)
    {
        double coefficient = 2.0 * Math.Cos(Math.Tau * hz / rate);
        double windowSum = WINDOW / 2.0;
        float loudest = 0f;
        int frames = samples.Length / channels;
        for (int start = 0; start + WINDOW <= frames; start += WINDOW / 2)
        {
            double s1 = 0, s2 = 0;
            for (int k = 0; k < WINDOW; k++)
            {
                double w = 0.5 - 0.5 * Math.Cos(Math.Tau * k / WINDOW);
                double s0 = samples[(start + k) * channels + channel] * w + coefficient * s1 - s2;
                s2 = s1;
                s1 = s0;
            }
            double power = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
            loudest = MathF.Max(loudest, (float)(2.0 * Math.Sqrt(Math.Max(0.0, power)) / windowSum));
        }
        return loudest;
    }

    public static float Decibels(float ratio) => 20f * MathF.Log10(MathF.Max(ratio, 1e-9f));
}
