/*
 * Checks the sound effects as raw samples, without playing them. Clips feeds the names in ClipBook
 * to the loudness and length test, while the other tests cover repeatability and the conversion to
 * 16-bit PCM. Fingerprint relies on that same conversion to compare takes.
 */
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
