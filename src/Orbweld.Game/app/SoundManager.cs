using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The shell's two sound sources: one for effects, one for music. The first manager of a run
/// is <see cref="instance"/>; a second one removes itself.
/// </summary>
public sealed class SoundManager : Behaviour
{
#pragma warning disable IDE1006 // the field names the scene data and the shell's callers use
    public SoundSource? efxSource;
    public SoundSource? musicSource;
    /// <summary>The current scene's first manager.</summary>
    public static SoundManager? instance => SharedState.Current.SoundManager;
    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;
#pragma warning restore IDE1006

    /// <summary>The music tracks, by clip name.</summary>
    public string[] Music = Array.Empty<string>();

    private SoundSource Efx => efxSource ?? throw new InvalidOperationException("SoundManager has no effect source");

    private SoundSource MusicSource => musicSource ?? throw new InvalidOperationException("SoundManager has no music source");

    public void PlaySingle(string clip)
    {
        Efx.Clip = clip;
        Efx.Play();
    }

    public void PlayMusic(string clip)
    {
        MusicSource.Clip = clip;
        MusicSource.Play();
    }

    public void StopMusic() => MusicSource.Stop();

    public void PlayRandomMusic() => PlayMusic(Pick(Music, Random.Range(0, Music.Length)));

    /// <summary>Plays one of the clips at a slightly random pitch: the clip is drawn first, then the pitch.</summary>
    public void RandomizeSfx(params string[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        int k = Random.Range(0, clips.Length);
        float pitch = Random.Range(lowPitchRange, highPitchRange);
        Efx.Pitch = pitch;
        Efx.Clip = Pick(clips, k);
        Efx.Play();
    }

    protected override void Awake()
    {
        var state = Scene.State<SharedState>();
        if (state.SoundManager is null || !state.SoundManager.Alive())
            state.SoundManager = this;
        else if (state.SoundManager != this)
            Scene.Destroy(SceneObject);
        SceneObject.SurvivesSceneChange = true;
    }

    private static string Pick(string[] clips, int index) =>
        clips.Length > 0 ? clips[index] : throw new InvalidOperationException("no clip to choose from");
}
