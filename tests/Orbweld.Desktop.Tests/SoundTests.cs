using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

public sealed class SoundTests
{
    public static TheoryData<string> Clips => new(ClipBook.All.Keys);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_take_of_a_clip_is_heard_and_ends_in_silence(string name)
    {
        for (int take = 0; take < ClipBook.VARIANTS; take++)
        {
            var synth = ClipBook.All[name](take);
            var samples = synth.Samples;
            Assert.InRange(synth.Seconds, 0.05f, 2f);
            float peak = 0f;
            foreach (float s in samples)
                peak = MathF.Max(peak, MathF.Abs(s));
            // The lower bound catches a silent or faint take, the upper one a take too close to
            // full scale.
            Assert.InRange(peak, 0.2f, 0.91f);
            // The last millisecond is near silence, so a clip cut off at its end does not click.
            foreach (float s in samples[^44..])
                Assert.InRange(s, -0.05f, 0.05f);
        }
    }

    [Fact]
    public void Clips_are_the_same_every_run_and_their_takes_differ()
    {
        Assert.Equal(ClipBook.All[EffectClips.EXPLOSION](1).Samples.ToArray(), ClipBook.All[EffectClips.EXPLOSION](1).Samples.ToArray());
        var fingerprints = ClipBook.All
            .SelectMany(c => Enumerable.Range(0, ClipBook.VARIANTS).Select(v => (c.Key, v, Hash: Fingerprint(c.Value(v)))))
            .ToList();
        // The hashes are pooled over all clips, so two different clips that sound identical fail
        // as well as two takes of one clip.
        Assert.Equal(fingerprints.Count, fingerprints.Select(f => f.Hash).Distinct().Count());
    }

    [Fact]
    public void Pcm_is_sixteen_bit_little_endian_and_held_at_full_scale()
    {
        // Full scale is 32768, so 0.5 becomes 16384; 1.5 and -2 lie out of range and must stop at
        // 32767 and -32768 instead of wrapping round.
        float[] samples = [0.5f, -0.5f, 1.5f, -2f, 0f];
        var bytes = new byte[samples.Length * 2];
        Pcm16.Write(samples, bytes);
        short[] values = Enumerable.Range(0, samples.Length).Select(i => (short)(bytes[i * 2] | bytes[i * 2 + 1] << 8)).ToArray();
        Assert.Equal([16384, -16384, short.MaxValue, short.MinValue, 0], values.Select(v => (int)v));
    }

    public static TheoryData<string> Tunes => new(TuneBook.All.Select(t => t.Name));

    /// <summary>
    /// A note that starts or stops on a step ticks across the whole band. The pieces are soft
    /// instruments, so nothing of them reaches the top of the band: every window of the loop,
    /// at every frequency from 13 kHz up, stays 45 dB under the loop's peak.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tunes))]
    public void Music_notes_start_and_stop_without_a_tick(string name)
    {
        var loop = TuneRenderer.Render(TuneBook.All.Single(t => t.Name == name));
        float peak = loop.Max(MathF.Abs);
        var loudest = new List<string>();
        foreach (float hz in new[] { 13000f, 15000f, 17000f, 19000f, 21000f })
        {
            for (int channel = 0; channel < 2; channel++)
            {
                float under = ToneMeter.Decibels(ToneMeter.Loudest(loop, 2, channel, hz) / peak);
                if (under > -45f)
                    loudest.Add($"{hz / 1000f} kHz on channel {channel}: {under:F1} dB re peak");
            }
        }
        Assert.Equal([], loudest);
    }

    /// <summary>A chain bursts its balls 0.1 s apart: each burst must be over well before the next, and bright.</summary>
    [Fact]
    public void A_ball_burst_is_short_and_bright()
    {
        for (int take = 0; take < ClipBook.VARIANTS; take++)
        {
            var burst = ClipBook.All[EffectClips.BALL_BURST](take).Samples.ToArray();
            float peak = burst.Max(MathF.Abs);
            int last = Array.FindLastIndex(burst, s => MathF.Abs(s) > peak * 0.03f);
            Assert.True(last < 0.09f * Synth.RATE, $"take {take} rings {last / (float)Synth.RATE:F3} s above -30 dB");
            float low = ToneMeter.Loudest(burst, 1, 0, 400f), high = ToneMeter.Loudest(burst, 1, 0, 1700f);
            Assert.True(high > low, $"take {take}: 1.7 kHz at {high}, 400 Hz at {low}");
        }
    }

    /// <summary>
    /// Hashes the 16-bit form, so differences too small to survive the conversion do not make two
    /// takes distinct.
    /// </summary>
    private static string Fingerprint(Synth synth)
    {
        var bytes = new byte[synth.Samples.Length * 2];
        Pcm16.Write(synth.Samples, bytes);
        return Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(bytes));
    }
}
