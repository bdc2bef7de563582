/*
 * Checks that the frame rate given to the host follows the SaveBattery preference: 30 when it is
 * 1, 60 when it is 0 or not set. The preference is written before the component is added, and a
 * frame is run before the rate is read.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class TargetFramerateTests
{
    [Fact]
    public void Saving_battery_runs_at_30_from_the_first_frame_and_at_60_once_switched_off()
    {
        var host = new HeadlessHost(seed: 1);
        host.Scene.Preferences.SetInt("SaveBattery", 1);
        host.Scene.CreateObject("framerate").AddComponent<TargetFramerate>();

        host.Frame();
        Assert.Equal(30, host.Scene.FrameRate.TargetFrameRate);
        Assert.Equal(0, host.Scene.FrameRate.VSyncCount);

        host.Scene.Preferences.SetInt("SaveBattery", 0);
        host.Frame();
        // A changed preference is not picked up by running frames alone; the rate moves to 60 only
        // after UpdateState and one more frame.
        Assert.Equal(30, host.Scene.FrameRate.TargetFrameRate);
        TargetFramerate.UpdateState();
        host.Frame();
        Assert.Equal(60, host.Scene.FrameRate.TargetFrameRate);
    }

    [Fact]
    public void Without_the_switch_the_host_gets_60()
    {
        var host = new HeadlessHost(seed: 1);
        // Target is static and can keep a value from an earlier run. Starting it at the saving
        // rate shows that the component sets it anew.
        TargetFramerate.Target = TargetFramerate.SAVING_RATE;
        host.Scene.CreateObject("framerate").AddComponent<TargetFramerate>();

        host.Frame();
        Assert.Equal(60, host.Scene.FrameRate.TargetFrameRate);
    }

    [Fact]
    public void The_built_game_keeps_the_frame_rate_of_the_save_battery_switch()
    {
        var host = new HeadlessHost(seed: 1);
        host.Scene.Preferences.SetInt("SaveBattery", 1);

        GameScene.Build(host.Scene);
        host.Frame();

        Assert.Equal(30, host.Scene.FrameRate.TargetFrameRate);
    }
}
