using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// The game's own mixer: every sound event becomes a voice on the effects or the music bus;
/// the buses take the player's volumes, music ducks under a jingle, and the sum goes through
/// one limiter, so nothing that leaves it passes full scale. Effects vary from play to play:
/// each takes the next of its clip's takes and a small random pitch, so a chain of bursts
/// never repeats one sample for sample. Pure arithmetic, so a test can render it offline.
/// </summary>
public sealed class Mixer
{
    public const int RATE = Synth.RATE;
    public const int MAX_VOICES = 48;

    /// <summary>Headroom before the limiter: a blast over a chain sums well past one clip's peak.</summary>
    public const float MASTER_GAIN = 0.72f;

    /// <summary>The loudest the mix ever gets: about 1.1 dB under full scale, room for a player's device to resample without clipping.</summary>
    public const float CEILING = 0.88f;

    /// <summary>Music sits under the effects: it is the room the game is played in, not the game.</summary>
    public const float MUSIC_LEVEL = 0.6f;

    private const int BLOCK = 256;
    private const float PITCH_VARIATION = 0.03f;
    private const float STOP_SECONDS = 0.008f;
    private const float CROSSFADE_SECONDS = 1.2f;
    private const float DUCKED = 0.35f;
    private const float DUCK_SECONDS = 0.15f;
    private const float BUS_SECONDS = 0.05f;

    private readonly Dictionary<string, ClipData> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> nextTake = new(StringComparer.Ordinal);
    private readonly List<MixVoice> voices = new();
    private readonly Stack<MixVoice> spare = new();
    private readonly float[] effects = new float[BLOCK * 2];
    private readonly float[] music = new float[BLOCK * 2];
    private readonly float[] busTarget = [1f, 1f];
    private readonly float[] busGain = [1f, 1f];
    private readonly Limiter limiter = new(ceiling: CEILING);
    private float duck = 1f;
    private uint random = 0x6C8E9CF5u;
    private long played;

    public int VoiceCount => voices.Count;

    public bool Has(string clip) => clips.ContainsKey(clip);

    public void Add(string name, ClipData clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        clips[name] = clip;
    }

    public void SetBusVolume(AudioBus bus, float volume) =>
        busTarget[(int)bus] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 0f;

    /// <summary>Carries out one event; false when it names a clip the mixer does not have.</summary>
    public bool Apply(in SoundEvent e)
    {
        switch (e.Kind)
        {
            case SoundEventKind.Play:
                if (!clips.TryGetValue(e.Clip, out var main))
                    return false;
                bool crossfade = false;
                foreach (var v in voices)
                {
                    if (v.SourceId == e.SourceId && v.Main && !v.Done)
                    {
                        crossfade = e.Bus == AudioBus.Music;
                        v.Main = false;
                        v.FadeOut(Frames(crossfade ? CROSSFADE_SECONDS : STOP_SECONDS));
                    }
                }
                var started = Start(e, main, isMain: true);
                if (crossfade)
                {
                    started.Fade = 0f;
                    started.FadeStep = 1f / Frames(CROSSFADE_SECONDS);
                }
                return true;
            case SoundEventKind.PlayOneShot:
                if (!clips.TryGetValue(e.Clip, out var shot))
                    return false;
                Start(e, shot, isMain: false);
                return true;
            case SoundEventKind.Stop:
                foreach (var v in voices)
                {
                    if (v.SourceId == e.SourceId)
                        v.FadeOut(Frames(STOP_SECONDS));
                }
                return true;
            case SoundEventKind.Change:
                Change(e);
                return true;
        }
        return true;
    }

    /// <summary>Mixes the next frames into <paramref name="output"/>, interleaved left and right.</summary>
    public void Render(Span<float> output)
    {
        for (int at = 0; at < output.Length; at += BLOCK * 2)
        {
            int frames = Math.Min(BLOCK, (output.Length - at) / 2);
            RenderBlock(output.Slice(at, frames * 2), frames);
        }
    }

    private void RenderBlock(Span<float> output, int frames)
    {
        var fx = effects.AsSpan(0, frames * 2);
        var tune = music.AsSpan(0, frames * 2);
        fx.Clear();
        tune.Clear();
        bool jingle = false;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.MixInto(v.Bus == AudioBus.Music ? tune : fx, frames);
            jingle |= v.Jingle && !v.Done;
            if (v.Done)
            {
                voices.RemoveAt(i);
                spare.Push(v);
            }
        }
        float duckTarget = jingle ? DUCKED : 1f;
        float duckStep = 1f / Frames(DUCK_SECONDS);
        float busStep = 1f / Frames(BUS_SECONDS);
        for (int i = 0; i < frames; i++)
        {
            duck = Toward(duck, duckTarget, duckStep);
            busGain[0] = Toward(busGain[0], busTarget[0], busStep);
            busGain[1] = Toward(busGain[1], busTarget[1], busStep);
            float musicGain = busGain[(int)AudioBus.Music] * duck * MUSIC_LEVEL;
            float fxGain = busGain[(int)AudioBus.Effects];
            float left = (fx[i * 2] * fxGain + tune[i * 2] * musicGain) * MASTER_GAIN;
            float right = (fx[i * 2 + 1] * fxGain + tune[i * 2 + 1] * musicGain) * MASTER_GAIN;
            limiter.Process(ref left, ref right);
            output[i * 2] = left;
            output[i * 2 + 1] = right;
        }
    }

    private MixVoice Start(in SoundEvent e, ClipData clip, bool isMain)
    {
        if (voices.Count >= MAX_VOICES)
            Steal();
        var v = spare.Count > 0 ? spare.Pop() : new MixVoice();
        int take = 0;
        if (clip.Takes.Count > 1)
        {
            nextTake.TryGetValue(e.Clip, out take);
            nextTake[e.Clip] = (take + 1) % clip.Takes.Count;
        }
        v.SourceId = e.SourceId;
        v.Main = isMain;
        v.Bus = e.Bus;
        v.Data = clip.Takes[take];
        v.Channels = clip.Channels;
        v.Jingle = clip.Jingle;
        v.Loop = e.Loop;
        v.Position = 0.0;
        v.Jitter = e.Bus == AudioBus.Effects ? 1f + PITCH_VARIATION * (NextRandom() * 2f - 1f) : 1f;
        v.Speed = Speed(e.Pitch, v.Jitter);
        v.Gain = v.TargetGain = Volume(e.Volume);
        v.Fade = 1f;
        v.FadeStep = 0f;
        v.SetPan(e.Pan);
        v.Started = played++;
        v.Done = false;
        voices.Add(v);
        return v;
    }

    /// <summary>One-shots were started at their own share of the source's volume; they keep that share.</summary>
    private void Change(in SoundEvent e)
    {
        float mainVolume = -1f;
        foreach (var v in voices)
        {
            if (v.SourceId == e.SourceId && v.Main)
                mainVolume = v.TargetGain;
        }
        float ratio = mainVolume > 0f ? Volume(e.Volume) / mainVolume : 1f;
        foreach (var v in voices)
        {
            if (v.SourceId != e.SourceId || v.FadeStep < 0f)
                continue;
            v.TargetGain = v.Main ? Volume(e.Volume) : Math.Clamp(v.TargetGain * ratio, 0f, 1f);
            v.Speed = Speed(e.Pitch, v.Jitter);
            v.SetPan(e.Pan);
        }
    }

    /// <summary>With every voice taken, the oldest sound effect makes room; music is never cut.</summary>
    private void Steal()
    {
        int oldest = -1;
        for (int i = 0; i < voices.Count; i++)
        {
            if (voices[i].Bus == AudioBus.Effects && (oldest < 0 || voices[i].Started < voices[oldest].Started))
                oldest = i;
        }
        if (oldest < 0)
            oldest = 0;
        spare.Push(voices[oldest]);
        voices.RemoveAt(oldest);
    }

    private static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    /// <summary>The game gives pitch as a speed factor; a stopped or backwards clip is not a sound, so it is held to a slow crawl.</summary>
    private static double Speed(float pitch, float jitter) =>
        Math.Clamp(float.IsFinite(pitch) ? Math.Abs(pitch) : 1f, 0.25f, 4f) * jitter;

    private static int Frames(float seconds) => Math.Max(1, (int)(seconds * RATE));

    private static float Toward(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);

    private float NextRandom()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return random / (float)uint.MaxValue;
    }
}
