/*
 * Checks what GameManager does with vibration, the clock and the stored mute, aim and tilt
 * switches. The static GameManager.i works on the current scene, so a test makes its scene or host
 * before touching it. The vibration and clock tests call the manager directly, while the switch
 * tests build the whole game scene and then read the state the switches should have reached.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class GameManagerTests
{
    /// <summary>
    /// A missing switch counts as on, and so does 2. With 0 the request is dropped before both the
    /// log and the handler, so neither list gets an entry.
    /// </summary>
    [Theory]
    [InlineData(null, new long[] { 29 })]
    [InlineData(1, new long[] { 29 })]
    [InlineData(2, new long[] { 29 })]
    [InlineData(0, new long[0])]
    public void Vibrate_truncates_to_whole_milliseconds_when_the_switch_allows(int? stored, long[] expected)
    {
        var scene = new Scene(1);
        if (stored is int value)
            scene.Preferences.SetInt("VibroEnabled", value);
        var forwarded = new List<long>();
        scene.Vibration.Handler = forwarded.Add;

        GameManager.i!.Vibrate(29.9f);

        Assert.Equal(expected, scene.Vibration.Requests);
        Assert.Equal(expected, forwarded);
    }

    [Fact]
    public void SetTimeScale_slows_after_the_delay_and_restores_after_the_duration_in_game_time()
    {
        // Frames of 1/64 s add up exactly, so the one-second marks fall on whole frames.
        var host = new HeadlessHost(seed: 1, frameSeconds: 1f / 64f);
        var clock = host.Scene.Time;
        // The arguments are the scale, its duration and the delay before it: slow down after 1 s,
        // then hold half speed for 2 s.
        GameManager.i!.SetTimeScale(0.5f, 2f, 1f);

        host.Frames(63);
        Assert.Equal((1f, 0.02f), (clock.TimeScale, clock.FixedDeltaTime));
        host.Frames(1);
        Assert.Equal((0.5f, 0.01f), (clock.TimeScale, clock.FixedDeltaTime));

        // Two seconds of game time at half speed take four real seconds.
        host.Frames(255);
        Assert.Equal(0.5f, clock.TimeScale);
        host.Frames(1);
        Assert.Equal((1f, 0.02f), (clock.TimeScale, clock.FixedDeltaTime));
        // 64 frames of delay and 256 slowed ones make 320, and 320 / 64 = 5 real seconds.
        Assert.Equal(5.0, clock.RealtimeSinceStartup, 6);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void Pausing_keeps_the_last_physics_step_and_resuming_restores_it()
    {
        var scene = new Scene(1);
        var manager = GameManager.i!;
        manager.setTimeScale(0.25f);
        // Following a scale of 0 would make the physics step 0, so it stays at 0.02 * 0.25 =
        // 0.005. Resuming derives the step from the new scale, not from the one kept.
        manager.setTimeScale(0f);
        Assert.Equal((0f, 0.005f), (scene.Time.TimeScale, scene.Time.FixedDeltaTime));

        manager.setTimeScale(1f);
        Assert.Equal((1f, 0.02f), (scene.Time.TimeScale, scene.Time.FixedDeltaTime));
    }

    /// <summary>Every scale is taken; the physics step follows it within what a step can be.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.01f)]
    [InlineData(150f, 150f, 1f)]
    [InlineData(0.004f, 0.004f, 0.0001f)]
    [InlineData(0.001f, 0.001f, 0.0001f)]
    [InlineData(float.NaN, 0.25f, 0.005f)]
    [InlineData(-1f, 0.25f, 0.005f)]
    [InlineData(float.PositiveInfinity, 0.25f, 0.005f)]
    public void setTimeScale_changes_both_the_scale_and_the_step_or_neither(float scale, float timeScale, float fixedStep)
    {
        var scene = new Scene(1);
        var manager = GameManager.i!;
        // Starting from 0.25 makes a refusal visible: NaN, negative and infinite scales must leave
        // 0.25 and 0.005, not the defaults. Accepted scales give a step of 0.02 times the scale,
        // held between 0.0001 and 1, so 150 gives 3 and ends at 1.
        manager.setTimeScale(0.25f);

        manager.setTimeScale(scale);

        Assert.Equal(timeScale, scene.Time.TimeScale);
        Assert.Equal(fixedStep, scene.Time.FixedDeltaTime, 6);
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, 1f)]
    [InlineData(null, 1f)]
    public void The_game_starts_with_the_listener_volume_of_the_mute_switch(int? muted, float volume)
    {
        var host = new HeadlessHost(seed: 1);
        if (muted is int value)
            host.Scene.Preferences.SetInt("muted", value);

        GameScene.Build(host.Scene);
        host.Frame();

        Assert.Equal(volume, host.Scene.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(null, true)]
    public void The_game_starts_aiming_as_the_stored_switch_says(int? aim, bool enabled)
    {
        var host = new HeadlessHost(seed: 1);
        // The static flag starts at the opposite value, so a build that leaves it alone fails.
        BallsGun.LaserEnabled = !enabled;
        if (aim is int value)
            host.Scene.Preferences.SetInt("AimActive", value);

        GameScene.Build(host.Scene);

        Assert.Equal(enabled, BallsGun.LaserEnabled);
    }

    [Fact]
    public void The_tilt_and_aim_switches_reach_the_board_and_the_launcher_at_once()
    {
        var host = new HeadlessHost(seed: 1);
        var game = GameScene.Build(host.Scene);
        host.Frame();

        // No frame runs between these writes and the checks, so the new values must arrive during
        // the write itself.
        GameData.AimActive = false;
        GameData.AccelActive = false;
        Assert.Equal((false, false), (BallsGun.LaserEnabled, Balls.AccelActive));

        GameData.AimActive = true;
        GameData.AccelActive = true;
        Assert.Equal((true, true), (BallsGun.LaserEnabled, Balls.AccelActive));
        Assert.Same(game.Board, Balls.i);
    }

    [Fact]
    public void A_manager_of_an_earlier_scene_leaves_the_current_one_alone()
    {
        GameScene.Build(new HeadlessHost(seed: 1).Scene);
        // The newer scene becomes the current one and stays unbuilt, so a board found in it would
        // come from the switch write below.
        var host = new HeadlessHost(seed: 2);

        GameData.AccelActive = true;

        var boards = new List<Balls>();
        host.Scene.FindObjectsOfType(boards);
        Assert.Empty(boards);
    }
}
