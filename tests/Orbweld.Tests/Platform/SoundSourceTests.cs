/*
 * Follows sound sources through the event queue that a host reads, as no audio is played here.
 * Calls on a source append entries to scene.Audio.Events, and the tests compare those entries in
 * order, while IsPlaying is checked against clip lengths and elapsed frames. Build supplies an
 * active source whose clip has a known length; tests that need an inactive object or a host set up
 * their own.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class SoundSourceTests
{
    private static (Scene Scene, SoundSource Source) Build(string clip = "pop", float length = 0.5f)
    {
        var scene = new Scene(5);
        // The length comes from this table rather than from a sound file, which makes the end of a
        // clip predictable.
        scene.Audio.ClipLengths[clip] = length;
        var source = scene.CreateObject("speaker").AddComponent<SoundSource>();
        source.Clip = clip;
        return (scene, source);
    }

    [Fact]
    public void Play_queues_an_event_with_the_source_s_settings()
    {
        var (scene, source) = Build();
        source.Volume = 0.8f;
        source.Pitch = 1.2f;
        source.Loop = true;
        source.Play();

        var e = Assert.Single(scene.Audio.Events);
        Assert.Equal(new SoundEvent(SoundEventKind.Play, source.Id, "pop", 0.8f, 1.2f, true), e);
        // The comparison above takes the id from the source itself, so it would pass with 0 on
        // both sides; this line rules that out.
        Assert.NotEqual(0, source.Id);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    public void The_listener_volume_scales_every_sound(float listener, float expected)
    {
        var (scene, source) = Build();
        scene.Audio.ListenerVolume = listener;
        source.Volume = 0.5f;
        source.Play();
        // The one-shot is played at scale 1, so both events carry source volume times listener
        // volume, for example 0.5 * 0.5 = 0.25.
        source.PlayOneShot("pop", 1f);

        Assert.All(scene.Audio.Events, e => Assert.Equal(expected, e.Volume, 5));
        Assert.Equal(2, scene.Audio.Events.Count);
    }

    [Fact]
    public void Muting_the_listener_reaches_the_sounds_already_playing()
    {
        var (scene, source) = Build();
        source.Loop = true;
        source.Play();
        // The loop is already playing, so a new Play event would restart it. The change is
        // announced as a separate event that names the source and its new volume.
        scene.Audio.ListenerVolume = 0f;

        var change = scene.Audio.Events[^1];
        Assert.Equal(SoundEventKind.Change, change.Kind);
        Assert.Equal(source.Id, change.SourceId);
        Assert.Equal(0f, change.Volume);
    }

    [Theory]
    [InlineData(1f, 29, 31)]
    [InlineData(2f, 14, 16)]
    public void A_clip_plays_for_its_length_over_the_pitch_in_real_time(float pitch, int stillPlayingAfter, int doneAfter)
    {
        var (scene, source) = Build(length: 0.5f);
        source.Pitch = pitch;
        // With game time frozen, a clip can only run out if its length is counted in real time.
        scene.Time.TimeScale = 0f;
        source.Play();

        // Half a second is 30 frames at 60 per second, or 15 at pitch 2. Checking one frame to
        // either side keeps rounding of 1/60 from deciding the result.
        for (int i = 0; i < stillPlayingAfter; i++)
            scene.RunFrame(1f / 60f);
        Assert.True(source.IsPlaying);
        for (int i = stillPlayingAfter; i < doneAfter; i++)
            scene.RunFrame(1f / 60f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_the_host_has_not_measured_lasts_the_default_length()
    {
        var (scene, source) = Build();
        source.PlayOneShot("unmeasured");

        // 0.9 and then 1.1 default lengths have passed at the two checks, so the clip must end
        // between them.
        scene.RunFrame(AudioSystem.DEFAULT_CLIP_LENGTH * 0.9f);
        Assert.True(source.IsPlaying);
        scene.RunFrame(AudioSystem.DEFAULT_CLIP_LENGTH * 0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_silences_the_clip_and_the_one_shots()
    {
        var (scene, source) = Build();
        source.Play();
        source.PlayOneShot("pop", 0.5f);
        source.Stop();
        // The second call finds nothing to stop and must queue nothing, which is why a single Stop
        // is expected below. That one event covers both the clip and the one-shot.
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal([SoundEventKind.Play, SoundEventKind.PlayOneShot, SoundEventKind.Stop], scene.Audio.Events.Select(e => e.Kind));
    }

    [Fact]
    public void A_source_falls_silent_when_its_object_is_deactivated_and_cannot_play_while_inactive()
    {
        var (scene, source) = Build();
        source.Play();
        source.SceneObject.SetActive(false);
        // Deactivation has queued the Stop by itself. This Play leaves only a warning in the scene
        // log and no event.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal([SoundEventKind.Play, SoundEventKind.Stop], scene.Audio.Events.Select(e => e.Kind));
        Assert.Contains(scene.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("not active"));
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_object_becomes_active()
    {
        var scene = new Scene(5);
        // The object starts inactive so that the clip and the flag are in place before it wakes.
        // Adding and configuring the source must not queue anything yet.
        var holder = scene.CreateObject("jingle", active: false);
        var source = holder.AddComponent<SoundSource>();
        source.Clip = "jingle";
        source.PlayOnAwake = true;
        Assert.Empty(scene.Audio.Events);

        holder.SetActive(true);
        Assert.Equal(SoundEventKind.Play, Assert.Single(scene.Audio.Events).Kind);
    }

    [Fact]
    public void The_headless_host_keeps_the_sounds_of_the_last_frame_only()
    {
        var host = new HeadlessHost(seed: 5);
        var source = host.Scene.CreateObject("speaker").AddComponent<SoundSource>();
        source.PlayOneShot("click");
        host.Frame();
        Assert.Equal("click", Assert.Single(host.FrameSounds).Clip);
        // The frame moves the events out of the scene queue into FrameSounds, so the next frame
        // starts with an empty queue and replaces the list with an empty one.
        Assert.Empty(host.Scene.Audio.Events);

        host.Frame();
        Assert.Empty(host.FrameSounds);
    }
}
