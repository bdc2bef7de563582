using Microsoft.Xna.Framework.Audio;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// Plays the audio system's sound events on the device. Clips are synthesized once at start-up;
/// without a sound device the game runs silent and says so once. Volumes arrive with the
/// listener volume already applied, so muting reaches every sound through the events.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    private readonly Dictionary<string, SoundEffect> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<SoundEvent> pending = new();
    private readonly HashSet<string> unknownClips = new(StringComparer.Ordinal);
    private readonly Log log;

    public DesktopAudio(AudioSystem audio, Log log)
    {
        this.log = log;
        var pcm = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, make) in ClipBook.All)
        {
            var synth = make();
            audio.ClipLengths[name] = synth.Seconds;
            pcm[name] = synth.ToPcm16();
        }
        try
        {
            foreach (var (name, bytes) in pcm)
                clips[name] = new SoundEffect(bytes, Synth.RATE, AudioChannels.Mono);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or InvalidOperationException or TypeInitializationException)
        {
            foreach (var clip in clips.Values)
                clip.Dispose();
            clips.Clear();
            log.Warning($"no sound device could be opened ({e.GetType().Name}: {e.Message}); the game runs silent");
        }
    }

    public bool Silent => clips.Count == 0;

    /// <summary>The device takes pitch in octaves (−1..1); the game gives a speed factor.</summary>
    public static float ToOctaves(float pitch) => pitch > 0f ? Math.Clamp(MathF.Log2(pitch), -1f, 1f) : -1f;

    /// <summary>Plays what the frame asked for; called once per frame after the game has run.</summary>
    public void Play(AudioSystem audio)
    {
        pending.Clear();
        audio.Drain(pending);
        if (Silent)
            return;
        foreach (var e in pending)
        {
            switch (e.Kind)
            {
                case SoundEventKind.Play:
                    var main = VoiceOf(e.SourceId);
                    main.StopMain();
                    main.Volume = e.Volume;
                    main.Main = Start(e);
                    break;
                case SoundEventKind.PlayOneShot:
                    if (Start(e) is SoundEffectInstance shot)
                        VoiceOf(e.SourceId).OneShots.Add(shot);
                    break;
                case SoundEventKind.Stop:
                    if (voices.TryGetValue(e.SourceId, out var stopped))
                        stopped.StopAll();
                    break;
                case SoundEventKind.Change:
                    if (voices.TryGetValue(e.SourceId, out var changed))
                        changed.Change(e.Volume, ToOctaves(e.Pitch));
                    break;
            }
        }
        foreach (var voice in voices.Values)
            voice.DropFinished();
    }

    /// <summary>Holds every sound where it is while play is frozen, and lets them go on after.</summary>
    public void Pause(bool paused)
    {
        foreach (var voice in voices.Values)
            voice.Pause(paused);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values)
            voice.StopAll();
        foreach (var clip in clips.Values)
            clip.Dispose();
    }

    private Voice VoiceOf(int sourceId)
    {
        if (!voices.TryGetValue(sourceId, out var voice))
            voices[sourceId] = voice = new Voice();
        return voice;
    }

    private SoundEffectInstance? Start(in SoundEvent e)
    {
        if (!clips.TryGetValue(e.Clip, out var clip))
        {
            if (e.Clip.Length > 0 && unknownClips.Add(e.Clip))
                log.Warning($"no sound is made for the clip '{e.Clip}'; it stays silent");
            return null;
        }
        var instance = clip.CreateInstance();
        instance.Volume = Math.Clamp(e.Volume, 0f, 1f);
        instance.Pitch = ToOctaves(e.Pitch);
        instance.IsLooped = e.Loop;
        instance.Play();
        return instance;
    }

    /// <summary>What one sound source has playing: its own clip and the one-shots laid over it.</summary>
    private sealed class Voice
    {
        public SoundEffectInstance? Main;
        public float Volume = 1f;
        public readonly List<SoundEffectInstance> OneShots = new();

        public void StopMain()
        {
            Main?.Stop();
            Main?.Dispose();
            Main = null;
        }

        public void StopAll()
        {
            StopMain();
            foreach (var shot in OneShots)
            {
                shot.Stop();
                shot.Dispose();
            }
            OneShots.Clear();
        }

        /// <summary>One-shots were started at their own share of the source's volume; they keep that share.</summary>
        public void Change(float volume, float octaves)
        {
            float ratio = Volume > 0f ? volume / Volume : 0f;
            Volume = volume;
            if (Main is not null)
            {
                Main.Volume = Math.Clamp(volume, 0f, 1f);
                Main.Pitch = octaves;
            }
            foreach (var shot in OneShots)
            {
                shot.Volume = Math.Clamp(shot.Volume * ratio, 0f, 1f);
                shot.Pitch = octaves;
            }
        }

        public void Pause(bool paused)
        {
            if (Main is not null)
                Hold(Main, paused);
            foreach (var shot in OneShots)
                Hold(shot, paused);
        }

        private static void Hold(SoundEffectInstance sound, bool paused)
        {
            if (paused && sound.State == SoundState.Playing)
                sound.Pause();
            else if (!paused && sound.State == SoundState.Paused)
                sound.Resume();
        }

        public void DropFinished()
        {
            if (Main is { State: SoundState.Stopped })
            {
                Main.Dispose();
                Main = null;
            }
            for (int i = OneShots.Count - 1; i >= 0; i--)
            {
                if (OneShots[i].State == SoundState.Stopped)
                {
                    OneShots[i].Dispose();
                    OneShots.RemoveAt(i);
                }
            }
        }
    }
}
