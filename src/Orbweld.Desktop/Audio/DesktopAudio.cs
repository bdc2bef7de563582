using Microsoft.Xna.Framework.Audio;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// Plays the audio system's sound events through the game's own <see cref="Mixer"/> and one
/// streaming stereo voice on the device. Clips are synthesized once at start-up; the music is
/// composed on a worker thread meanwhile, and a track asked for before it is ready starts when
/// it is. Without a sound device the game runs silent and says so once.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    /// <summary>Frames a buffer to the device: about 23 ms.</summary>
    public const int BUFFER_FRAMES = 1024;

    /// <summary>Buffers kept queued ahead: enough to ride over a slow frame at 30 frames a second.</summary>
    private const int BUFFERS_AHEAD = 3;

    private readonly Mixer mixer = new();
    private readonly List<SoundEvent> pending = new();
    private readonly List<SoundEvent> waitingForMusic = new();
    private readonly HashSet<string> unknownClips = new(StringComparer.Ordinal);
    private readonly float[] mixed = new float[BUFFER_FRAMES * 2];
    private readonly byte[] pcm = new byte[BUFFER_FRAMES * 4];
    private readonly Task<List<(string Name, ClipData Clip)>> music;
    private readonly Log log;
    private DynamicSoundEffectInstance? output;
    private bool musicAdded;

    public DesktopAudio(AudioSystem audio, Log log)
    {
        ArgumentNullException.ThrowIfNull(audio);
        this.log = log;
        foreach (string name in ClipBook.All.Keys)
        {
            var clip = ClipBook.Data(name);
            mixer.Add(name, clip);
            audio.ClipLengths[name] = clip.Seconds;
        }
        foreach (var tune in TuneBook.All)
            audio.ClipLengths[tune.Name] = tune.Bars * Tune.BEATS_PER_BAR * tune.SecondsPerBeat;
        music = Task.Run(() => TuneBook.All.Select(t => (t.Name, new ClipData([TuneRenderer.Render(t)], 2))).ToList());
        try
        {
            output = new DynamicSoundEffectInstance(Mixer.RATE, AudioChannels.Stereo);
            output.Play();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or InvalidOperationException or TypeInitializationException)
        {
            output?.Dispose();
            output = null;
            log.Warning($"no sound device could be opened ({e.GetType().Name}: {e.Message}); the game runs silent");
        }
    }

    public bool Silent => output is null;

    /// <summary>Plays what the frame asked for and keeps the device fed; called once per frame after the game has run.</summary>
    public void Play(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        pending.Clear();
        audio.Drain(pending);
        if (Silent)
            return;
        AddMusicWhenReady();
        foreach (var e in pending)
            Apply(e);
        mixer.SetBusVolume(AudioBus.Effects, audio.BusVolume(AudioBus.Effects));
        mixer.SetBusVolume(AudioBus.Music, audio.BusVolume(AudioBus.Music));
        while (output!.PendingBufferCount < BUFFERS_AHEAD)
        {
            mixer.Render(mixed);
            Pcm16.Write(mixed, pcm);
            output.SubmitBuffer(pcm);
        }
    }

    /// <summary>Holds every sound where it is while play is frozen, and lets them go on after.</summary>
    public void Pause(bool paused)
    {
        if (output is null)
            return;
        if (paused && output.State == SoundState.Playing)
            output.Pause();
        else if (!paused && output.State == SoundState.Paused)
            output.Resume();
    }

    public void Dispose()
    {
        output?.Stop();
        output?.Dispose();
        output = null;
    }

    private void Apply(SoundEvent e)
    {
        if (e.Kind == SoundEventKind.Stop)
            waitingForMusic.RemoveAll(w => w.SourceId == e.SourceId);
        if (mixer.Apply(e))
            return;
        if (!musicAdded && TuneBook.All.Any(t => t.Name == e.Clip))
        {
            waitingForMusic.RemoveAll(w => w.SourceId == e.SourceId);
            waitingForMusic.Add(e);
        }
        else if (e.Clip.Length > 0 && unknownClips.Add(e.Clip))
        {
            log.Warning($"no sound is made for the clip '{e.Clip}'; it stays silent");
        }
    }

    private void AddMusicWhenReady()
    {
        if (musicAdded || !music.IsCompleted)
            return;
        musicAdded = true;
        if (!music.IsCompletedSuccessfully)
        {
            log.Warning($"the music could not be composed ({music.Exception?.GetBaseException().Message}); the game plays without it");
            return;
        }
        foreach (var (name, clip) in music.Result)
            mixer.Add(name, clip);
        foreach (var e in waitingForMusic)
            mixer.Apply(e);
        waitingForMusic.Clear();
    }
}
