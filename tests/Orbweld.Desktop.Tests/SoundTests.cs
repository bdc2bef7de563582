using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

public sealed class SoundTests
{
    public static TheoryData<string> Clips => new(ClipBook.All.Keys);

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_loud_and_ends_in_silence(string name)
    {
        var synth = ClipBook.All[name]().Normalise();
        var samples = synth.Samples;
        Assert.InRange(synth.Seconds, 0.05f, 2f);
        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.89f, 0.91f);
        // The last millisecond is near silence, so a clip cut off at its end does not click.
        foreach (float s in samples[^44..])
            Assert.InRange(s, -0.05f, 0.05f);
    }

    [Fact]
    public void Clips_are_the_same_every_run_and_differ_from_each_other()
    {
        Assert.Equal(ClipBook.All[EffectClips.EXPLOSION]().ToPcm16(), ClipBook.All[EffectClips.EXPLOSION]().ToPcm16());
        var fingerprints = ClipBook.All.ToDictionary(c => c.Key, c => Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(c.Value().ToPcm16())));
        Assert.Equal(fingerprints.Count, fingerprints.Values.Distinct().Count());
    }

    [Fact]
    public void Pcm_is_sixteen_bit_little_endian()
    {
        var pcm = new Synth(0.01f).Tone(0f, 0.01f, 440f, 440f, 1f).Normalise(0.5f).ToPcm16();
        Assert.Equal(441 * 2, pcm.Length);
        int loudest = 0;
        for (int i = 0; i < pcm.Length; i += 2)
            loudest = Math.Max(loudest, Math.Abs((int)(short)(pcm[i] | pcm[i + 1] << 8)));
        Assert.InRange(loudest, 16380, 16384);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(4f, 1f)]     // beyond the device's octave is held at it
    [InlineData(0f, -1f)]
    public void Speed_factors_become_octaves(float pitch, float octaves)
    {
        Assert.Equal(octaves, DesktopAudio.ToOctaves(pitch), 5);
    }
}
