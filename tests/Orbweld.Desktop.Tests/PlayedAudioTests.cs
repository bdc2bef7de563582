/*
 * Runs the game headless once and lets the tests examine the result from different sides. Record
 * steps the host, hands each frame's sounds to two mixers, one complete and one with its effects
 * bus muted, and renders both in step with the game. The Recording it returns is built on first
 * use and shared, so tests must not change its arrays. NewMixer loads the game's own clips and
 * tunes, and Rms measures one second of a mix.
 */
using Orbweld.Bot;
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
    private const int FRAME_RATE = 60;
    private const int SECONDS = 20;
    /// <summary>
    /// Sample frames mixed per picture frame. The division is whole, so the buffers are filled to
    /// the end only if RATE is a multiple of 60: 48000 would give 800.
    /// </summary>
    private const int FRAMES_PER_FRAME = Mixer.RATE / FRAME_RATE;

    /// <summary>
    /// Lazy also keeps an exception, so a failure inside Record fails each test that reads the
    /// recording.
    /// </summary>
    private static readonly Lazy<Recording> recording = new(Record);

    [Fact]
    public void Nothing_leaves_the_mix_above_full_scale()
    {
        float peak = recording.Value.Mix.Max(MathF.Abs);
        Assert.True(peak <= 0.98f, $"peak {peak}");
        Assert.True(peak > 0.05f, $"the recording is near silent: peak {peak}");
    }

    [Fact]
    public void Left_and_right_differ()
    {
        var mix = recording.Value.Mix;
        // Identical channels would give a side of 0; the difference must exceed a twentieth of the
        // sum.
        double side = 0, both = 0;
        for (int i = 0; i < mix.Length; i += 2)
        {
            side += MathF.Abs(mix[i] - mix[i + 1]);
            both += MathF.Abs(mix[i] + mix[i + 1]);
        }
        Assert.True(side > both * 0.05, $"side {side}, sum {both}");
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
        // One mixer plays the bursts in turn, so its state carries over from one take to the next.
        // Only neighbouring takes are compared.
        var mixer = NewMixer();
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

    private static Recording Record()
    {
        var host = new HeadlessHost(5, 1f / FRAME_RATE);
        var choice = LevelChoice.From(CommandLine.Parse(["--level", "1"]));
        PlayStart.Start(host.Scene, choice);
        BallsGun.LaserEnabled = true;
        BotDriver.For(host, new GreedyBot());
        var full = NewMixer();
        var musicOnly = NewMixer();
        // Muting the bus instead of withholding events means both mixers receive exactly the same
        // input.
        musicOnly.SetBusVolume(AudioBus.Effects, 0f);
        var mix = new float[SECONDS * Mixer.RATE * 2];
        var music = new float[mix.Length];
        var bursts = new List<SoundEvent>();
        for (int frame = 0; frame < SECONDS * FRAME_RATE; frame++)
        {
            // The frame runs before its slice is mixed, so its sounds start in that same slice.
            host.Frame();
            foreach (var e in host.FrameSounds)
            {
                full.Apply(e);
                musicOnly.Apply(e);
                // The "or" belongs to the pattern after "is", so the clip must match for either
                // kind.
                if (e.Clip == EffectClips.BALL_BURST && e.Kind is SoundEventKind.Play or SoundEventKind.PlayOneShot)
                    bursts.Add(e);
            }
            full.Render(mix.AsSpan(frame * FRAMES_PER_FRAME * 2, FRAMES_PER_FRAME * 2));
            musicOnly.Render(music.AsSpan(frame * FRAMES_PER_FRAME * 2, FRAMES_PER_FRAME * 2));
        }
        // A run with scene errors is rejected before its wave file is written.
        Assert.Equal(0, host.Scene.ErrorCount);
        WaveFile.Write(Path.Combine(ArtifactFolder(), "play-20s.wav"), mix, Mixer.RATE);
        return new Recording(mix, music, bursts);
    }

    private static Mixer NewMixer()
    {
        var mixer = new Mixer();
        // Each clip gets VARIANTS mono takes, made from the numbers 0 upwards, while a tune below
        // gets a single stereo one.
        foreach (var (name, make) in ClipBook.All)
            mixer.Add(name, new ClipData(Enumerable.Range(0, ClipBook.VARIANTS).Select(v => make(v).Samples.ToArray()).ToList(), 1, ClipBook.Jingles.Contains(name)));
        foreach (var tune in TuneBook.All)
            mixer.Add(tune.Name, new ClipData([TuneRenderer.Render(tune)], 2));
        return mixer;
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

    private sealed record Recording(float[] Mix, float[] MusicOnly, List<SoundEvent> Bursts);
}
