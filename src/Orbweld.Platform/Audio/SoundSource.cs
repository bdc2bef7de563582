namespace Orbweld.Platform;

/// <summary>
/// A place sounds come from: a clip by name, its volume and pitch. What it plays becomes
/// events on the scene's <see cref="AudioSystem"/>. Sound runs on the wall clock, as audio
/// hardware does: a paused game does not stretch a clip, a higher pitch shortens it.
/// A source that is disabled or destroyed falls silent.
/// </summary>
public sealed class SoundSource : Behaviour
{
    private const float SLOWEST_PITCH = 0.01f;

    private float volume = 1f;
    private float pitch = 1f;
    private bool playing;
    private double clipEnd;
    private double oneShotsEnd;

    /// <summary>The clip that <see cref="Play"/> starts; null or empty plays nothing.</summary>
    public string? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (IsPlaying)
                QueueChange();
        }
    }

    /// <summary>Playback speed: 1 is as recorded, 2 an octave up and half as long.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "pitch must be a number");
            if (playing && !Loop)
            {
                double left = Math.Max(0.0, clipEnd - Now);
                clipEnd = Now + left * Speed(pitch) / Speed(value);
            }
            pitch = value;
            if (IsPlaying)
                QueueChange();
        }
    }

    public bool Loop { get; set; }

    /// <summary>Which of the player's volumes this source answers to.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Starts the clip each time the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Identifies this source in its sound events; 0 until it first becomes active.</summary>
    public int Id { get; private set; }

    public bool IsPlaying
    {
        get
        {
            if (Id == 0)
                return false;
            double now = Now;
            return (playing && (Loop || now < clipEnd)) || now < oneShotsEnd;
        }
    }

    private AudioSystem Audio => Scene.Audio;

    private float Pan => Audio.PanAt(Transform.Position.X);

    private double Now => Scene.Time.RealtimeSinceStartup;

    /// <summary>Starts <see cref="Clip"/> from its beginning, cutting off what this source played with Play before.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, "Play"))
            return;
        playing = true;
        clipEnd = Now + Audio.LengthOf(Clip!) / Speed(pitch);
        Audio.Queue(new SoundEvent(SoundEventKind.Play, Id, Clip!, volume * Audio.ListenerVolume, pitch, Loop, Bus, Pan));
    }

    /// <summary>Plays a clip once at this source's pitch, over whatever else plays; Stop cuts it too.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, "PlayOneShot"))
            return;
        oneShotsEnd = Math.Max(oneShotsEnd, Now + Audio.LengthOf(clip) / Speed(pitch));
        float scaled = volume * Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f);
        Audio.Queue(new SoundEvent(SoundEventKind.PlayOneShot, Id, clip, scaled * Audio.ListenerVolume, pitch, false, Bus, Pan));
    }

    public void Stop()
    {
        bool wasPlaying = IsPlaying;
        playing = false;
        oneShotsEnd = 0.0;
        if (wasPlaying)
            Audio.Queue(new SoundEvent(SoundEventKind.Stop, Id, Clip ?? string.Empty, 0f, pitch, Loop, Bus));
    }

    protected override void OnEnable()
    {
        if (Id == 0)
            Id = Audio.NewSourceId();
        Audio.Register(this);
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Audio.Unregister(this);
    }

    internal void QueueChange() =>
        Audio.Queue(new SoundEvent(SoundEventKind.Change, Id, Clip ?? string.Empty, volume * Audio.ListenerVolume, pitch, Loop, Bus, Pan));

    private bool CanPlay(string? clip, string what)
    {
        if (string.IsNullOrEmpty(clip))
            return false;
        if (IsActiveAndEnabled && Id != 0)
            return true;
        Scene.Log.Warning($"{what} of '{clip}' on '{SceneObject.Name}' ignored: the sound source is not active");
        return false;
    }

    private static float Speed(float pitch) => Math.Max(Math.Abs(pitch), SLOWEST_PITCH);
}
