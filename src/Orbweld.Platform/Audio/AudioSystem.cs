namespace Orbweld.Platform;

/// <summary>
/// Audio as data: sources queue what they do as <see cref="SoundEvent"/>s, the host drains the
/// queue once a frame and plays it (or, headless, drops it). Clips are names; the host fills
/// <see cref="ClipLengths"/> when it synthesizes them, so that a source knows when it has finished.
/// </summary>
public sealed class AudioSystem : SceneSystem
{
    /// <summary>The length assumed for a clip the host has not measured, in seconds.</summary>
    public const float DEFAULT_CLIP_LENGTH = 1f;

    private readonly List<SoundEvent> events = new();
    private readonly List<SoundSource> sources = new();
    private readonly float[] busVolumes = [1f, 1f];
    private float listenerVolume = 1f;
    private int nextSourceId;

    public AudioSystem(Scene scene) : base(scene)
    {
    }

    /// <summary>Seconds of each clip at pitch 1, by name.</summary>
    public Dictionary<string, float> ClipLengths { get; } = new();

    /// <summary>The global volume, 0 (muted) .. 1; a change reaches the sounds already playing.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == listenerVolume)
                return;
            listenerVolume = clamped;
            foreach (var s in sources)
            {
                if (s.IsPlaying)
                    s.QueueChange();
            }
        }
    }

    /// <summary>
    /// Where sounds are placed left to right: a source this far right of <see cref="PanCentreX"/>
    /// in world units sounds at full <see cref="PanAmount"/> to the right. 0 keeps every sound centred.
    /// </summary>
    public float PanHalfWidth { get; set; }

    public float PanCentreX { get; set; }

    /// <summary>How far to the side the outermost sources go, 0..1: all the way would sound unnatural on headphones.</summary>
    public float PanAmount { get; set; } = 1f;

    /// <summary>A bus's own volume, 0..1; the host applies it in its mix, under the listener volume.</summary>
    public float BusVolume(AudioBus bus) => busVolumes[(int)bus];

    public void SetBusVolume(AudioBus bus, float volume) =>
        busVolumes[(int)bus] = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>The pan, −1..1, of a sound made at world x.</summary>
    public float PanAt(float x)
    {
        if (!(PanHalfWidth > 0f) || !float.IsFinite(x))
            return 0f;
        return Math.Clamp((x - PanCentreX) / PanHalfWidth, -1f, 1f) * Math.Clamp(PanAmount, 0f, 1f);
    }

    /// <summary>The sound events queued since the host last drained them, oldest first.</summary>
    public IReadOnlyList<SoundEvent> Events => events;

    /// <summary>Moves the queued events into <paramref name="into"/> and empties the queue.</summary>
    public void Drain(List<SoundEvent> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(events);
        events.Clear();
    }

    public float LengthOf(string clip) => ClipLengths.TryGetValue(clip, out float length) ? length : DEFAULT_CLIP_LENGTH;

    internal int NewSourceId() => ++nextSourceId;

    internal void Register(SoundSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    internal void Unregister(SoundSource source) => sources.Remove(source);

    internal void Queue(SoundEvent e) => events.Add(e);
}
