/*
 * Checks which clip, pitch and source SoundManager uses, and which manager stays when a scene gets
 * two. Build wires a manager and its two sources on one object, and the tests then read the
 * scene's audio events in order. Expected draws come from a separate GameRandom with the scene's
 * seed, which agrees only while nothing else draws from the scene's generator first.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class SoundManagerTests
{
    private static SoundManager Build(Scene scene)
    {
        var holder = scene.CreateObject("sound");
        var efx = holder.AddComponent<SoundSource>();
        var music = holder.AddComponent<SoundSource>();
        music.Loop = true;
        var manager = holder.AddComponent<SoundManager>();
        manager.efxSource = efx;
        manager.musicSource = music;
        manager.Music = ["menu", "ingame", "calm"];
        return manager;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(2024)]
    public void RandomizeSfx_draws_the_clip_first_then_the_pitch(int seed)
    {
        var manager = Build(new Scene(seed));
        string[] clips = ["a", "b", "c", "d", "e"];
        // Both generators start from one seed, so the draws here must come in the manager's order:
        // index first, then pitch. Swapping them would give other values.
        var expected = new GameRandom(seed);
        int k = expected.Range(0, clips.Length);
        float pitch = expected.Range(0.95f, 1.05f);

        manager.RandomizeSfx(clips);

        var played = Assert.Single(manager.Scene.Audio.Events);
        Assert.Equal((SoundEventKind.Play, clips[k], pitch), (played.Kind, played.Clip, played.Pitch));
        Assert.Equal(manager.efxSource!.Id, played.SourceId);
    }

    [Fact]
    public void Music_plays_a_drawn_track_on_the_music_source_and_stops()
    {
        var scene = new Scene(9);
        var manager = Build(scene);
        // The upper bound is exclusive, so 3 covers indexes 0 to 2 of the three tracks set in
        // Build.
        int k = new GameRandom(9).Range(0, 3);

        manager.PlayRandomMusic();
        manager.StopMusic();
        manager.PlaySingle("click");

        var events = scene.Audio.Events;
        Assert.Equal((SoundEventKind.Play, manager.Music[k], true), (events[0].Kind, events[0].Clip, events[0].Loop));
        Assert.Equal((SoundEventKind.Stop, manager.musicSource!.Id), (events[1].Kind, events[1].SourceId));
        Assert.Equal(("click", manager.efxSource!.Id), (events[2].Clip, events[2].SourceId));
    }

    [Fact]
    public void The_first_manager_of_a_scene_stays_and_a_second_one_removes_itself()
    {
        // A manager left over from another scene must not count as the first one of the new scene.
        var earlier = Build(new Scene(1));
        var scene = new Scene(2);
        var first = Build(scene);
        var second = Build(scene);

        Assert.NotSame(earlier, SoundManager.instance);
        Assert.Same(first, SoundManager.instance);
        // No frame has run since Build, so the second manager's object is already gone as soon as
        // it has been set up.
        Assert.False(second.SceneObject.Alive());
        Assert.True(first.SceneObject.SurvivesSceneChange && second.SceneObject.SurvivesSceneChange);
    }
}
