using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// Twenty seconds of a level played by the bot, every sound the game asked for mixed offline
/// as the window mixes it, frame by frame. The recording is kept as a wave file beside the
/// screenshots, to be listened to.
/// </summary>
[Collection("Game scene")]
public sealed class PlayedAudioTests
{
    private const int SECONDS = SoundExport.PLAY_SECONDS;

    private static readonly Lazy<PlayRecording> recording = new(Record);

    /// <summary>The mix peaks at least 1 dB under full scale, so a device that resamples it does not clip.</summary>
    [Fact]
    public void The_mix_keeps_a_decibel_of_headroom()
    {
        float peak = recording.Value.Mix.Max(MathF.Abs);
        Assert.True(ToneMeter.Decibels(peak) <= -1f, $"peak {ToneMeter.Decibels(peak):F2} dBFS");
        Assert.True(peak > 0.05f, $"the recording is near silent: peak {peak}");
    }

    /// <summary>Sounds follow the balls that make them across the board, so the two sides differ clearly: their difference is at least a quarter of their sum.</summary>
    [Fact]
    public void Left_and_right_differ()
    {
        var mix = recording.Value.Mix;
        double side = 0, both = 0;
        for (int i = 0; i < mix.Length; i += 2)
        {
            side += (mix[i] - mix[i + 1]) * (mix[i] - mix[i + 1]);
            both += (mix[i] + mix[i + 1]) * (mix[i] + mix[i + 1]);
        }
        Assert.True(side > both * 0.25 * 0.25, $"side RMS {Math.Sqrt(side / both):F3} of the sum's");
    }

    [Fact]
    public void Music_plays_under_the_effects_all_through()
    {
        var r = recording.Value;
        Assert.True(r.Bursts.Count >= 6, $"only {r.Bursts.Count} bursts in {SECONDS} s of play");
        // The first second is left out, and each later one must carry music by itself.
        for (int second = 1; second < SECONDS; second++)
        {
            float music = Rms(r.MusicOnly, second);
            Assert.True(music > 0.01f, $"music RMS {music} at {second} s");
        }
        // If the effects were missing, both mixes would be equal; a difference at second 5 or
        // second 10 is enough.
        Assert.True(Rms(r.Mix, 5) != Rms(r.MusicOnly, 5) || Rms(r.Mix, 10) != Rms(r.MusicOnly, 10));
    }

    [Fact]
    public void The_bursts_of_a_chain_are_never_sample_identical()
    {
        var bursts = recording.Value.Bursts;
        var mixer = ClipBook.NewMixer();
        var takes = new List<float[]>();
        foreach (var e in bursts)
        {
            mixer.Apply(e);
            var alone = new float[(int)(0.3f * Mixer.RATE) * 2];
            mixer.Render(alone);
            takes.Add(alone);
        }
        for (int i = 1; i < takes.Count; i++)
            Assert.False(takes[i].AsSpan().SequenceEqual(takes[i - 1]), $"bursts {i - 1} and {i} sound the same");
    }

    private static PlayRecording Record()
    {
        var recording = PlayRecording.Record(SECONDS);
        Assert.Equal(0, recording.Errors);
        WaveFile.Write(Path.Combine(ArtifactFolder(), $"play-{SECONDS}s.wav"), recording.Mix, 2, Mixer.RATE);
        return recording;
    }

    private static float Rms(float[] stereo, int second)
    {
        double sum = 0;
        // Two samples per frame; second must be below SECONDS or the loop leaves the array.
        int from = second * Mixer.RATE * 2, to = from + Mixer.RATE * 2;
        for (int i = from; i < to; i++)
            sum += stereo[i] * stereo[i];
        return (float)Math.Sqrt(sum / (to - from));
    }

    private static string ArtifactFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder with the solution. If the root is passed
        // without finding it, dir is null and the temporary folder is used.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Orbweld.sln")))
            dir = dir.Parent;
        string folder = Path.Combine(dir?.FullName ?? Path.GetTempPath(), "artifacts", "audio");
        Directory.CreateDirectory(folder);
        return folder;
    }

}
