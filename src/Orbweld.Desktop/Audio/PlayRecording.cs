using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// A stretch of a level played by the bot with no window, every sound the game asked for mixed
/// offline frame by frame as the window mixes it: once whole, and once with the effects muted,
/// so the music under them can be measured on its own.
/// </summary>
public sealed record PlayRecording(float[] Mix, float[] MusicOnly, IReadOnlyList<SoundEvent> Bursts, int Errors)
{
    public const int FRAME_RATE = 60;

    public static PlayRecording Record(int seconds, int seed = 5)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        const int FRAMES_PER_FRAME = Mixer.RATE / FRAME_RATE;
        var host = new HeadlessHost(seed, 1f / FRAME_RATE);
        var choice = LevelChoice.From(CommandLine.Parse(["--level", "1"]));
        PlayStart.Start(host.Scene, choice);
        BallsGun.LaserEnabled = true;
        BotDriver.For(host, new GreedyBot());
        var full = ClipBook.NewMixer();
        var musicOnly = ClipBook.NewMixer();
        musicOnly.SetBusVolume(AudioBus.Effects, 0f);
        var mix = new float[seconds * Mixer.RATE * 2];
        var music = new float[mix.Length];
        var bursts = new List<SoundEvent>();
        for (int frame = 0; frame < seconds * FRAME_RATE; frame++)
        {
            host.Frame();
            foreach (var e in host.FrameSounds)
            {
                full.Apply(e);
                musicOnly.Apply(e);
                if (e.Clip == EffectClips.BALL_BURST && e.Kind is SoundEventKind.Play or SoundEventKind.PlayOneShot)
                    bursts.Add(e);
            }
            full.Render(mix.AsSpan(frame * FRAMES_PER_FRAME * 2, FRAMES_PER_FRAME * 2));
            musicOnly.Render(music.AsSpan(frame * FRAMES_PER_FRAME * 2, FRAMES_PER_FRAME * 2));
        }
        return new PlayRecording(mix, music, bursts, host.Scene.ErrorCount);
    }
}
