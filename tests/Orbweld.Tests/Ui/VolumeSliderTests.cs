/*
 * Checks that a volume slider keeps the stored preference, the audio bus and the drawn fill in
 * step, whether it is moved by its buttons or by dragging. Build writes the stored value first,
 * wires the slider while its object is inactive and only then activates it. The last test needs no
 * slider: it builds the game scene and reads the volumes applied at the start.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class VolumeSliderTests
{
    private static (HeadlessHost Host, VolumeSlider Slider) Build(AudioBus bus, int? stored)
    {
        var host = new HeadlessHost(1, 0.02f);
        var scene = host.Scene;
        // Null leaves the preference unset, so the slider starts from its default.
        if (stored is int v)
            scene.Preferences.SetInt(bus == AudioBus.Music ? "MusicVolume" : "EffectsVolume", v);
        var camera = scene.CreateObject("ui camera").AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        // Half the height of a 1280-pixel screen, so one world unit is one pixel and x = 0 lies at
        // pixel 360.
        camera.OrthographicSize = 640f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var o = scene.CreateObject("slider", active: false);
        var slider = o.AddComponent<VolumeSlider>();
        slider.Bus = bus;
        slider.Fill = scene.CreateObject("fill", o.Transform).AddComponent<UISprite>();
        // A 400-pixel bar across the middle of the 720 × 1280 screen: x 160 to 560.
        slider.Track = scene.CreateObject("track", o.Transform).AddComponent<UIButton>();
        slider.Track.Size = new Vector2(400f, 40f);
        slider.MinusBtn = scene.CreateObject("minus", o.Transform).AddComponent<UIButton>();
        slider.MinusBtn.Transform.LocalPosition = new Vector3(-260f, 0f, 0f);
        slider.PlusBtn = scene.CreateObject("plus", o.Transform).AddComponent<UIButton>();
        slider.PlusBtn.Transform.LocalPosition = new Vector3(260f, 0f, 0f);
        o.SetActive(true);
        return (host, slider);
    }

    /// <summary>
    /// An unset volume counts as 100. Stored values outside 0 to 100 act as the nearest end: 250
    /// steps down to 90, and -30 steps up to 10. An uneven value steps from the nearest ten, so 47
    /// goes to 60 or 40.
    /// </summary>
    public static TheoryData<AudioBus, int?, int, int> Steps => new()
    {
        { AudioBus.Effects, null, -1, 90 },
        { AudioBus.Effects, 100, 1, 100 },
        { AudioBus.Music, 0, -1, 0 },
        { AudioBus.Music, 0, 1, 10 },
        { AudioBus.Music, 47, 1, 60 },
        { AudioBus.Effects, 47, -1, 40 },
        { AudioBus.Music, 250, -1, 90 },
        { AudioBus.Effects, -30, 1, 10 },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Minus_and_plus_move_a_tenth_within_the_scale_and_are_heard_and_stored_at_once(AudioBus bus, int? stored, int direction, int expected)
    {
        var (host, slider) = Build(bus, stored);

        (direction < 0 ? slider.MinusBtn! : slider.PlusBtn!).RaiseClicked();

        // The fallback of -1 matches no expected value, so a volume that was not stored fails
        // here.
        Assert.Equal(expected, host.Scene.Preferences.GetInt(bus == AudioBus.Music ? "MusicVolume" : "EffectsVolume", -1));
        Assert.Equal(expected / 100f, host.Scene.Audio.BusVolume(bus), 3);
        Assert.Equal(expected / 100f, slider.Fill!.FillAmount, 3);
    }

    [Fact]
    public void Dragging_along_the_bar_sets_the_volume_under_the_pointer()
    {
        var (host, slider) = Build(AudioBus.Music, null);

        // The bar starts at x 160 and is 400 wide: (360 - 160) / 400 gives 50.
        host.SetPointer(new Vector2(360f, 640f), pressed: true);
        host.Frame();
        host.Frame();
        Assert.Equal(50, GameData.MusicVolume);
        // The pointer is now left of the bar but still held, so the drag goes on and stops at 0.
        host.SetPointer(new Vector2(100f, 640f), pressed: true);
        host.Frame();
        Assert.Equal(0, GameData.MusicVolume);
        host.SetPointer(new Vector2(460f, 640f), pressed: true);
        host.Frame();
        // Letting go at the same place must keep the 75 from (460 - 160) / 400.
        host.SetPointer(new Vector2(460f, 640f), pressed: false);
        host.Frame();

        Assert.Equal(75, GameData.MusicVolume);
        Assert.Equal(0.75f, host.Scene.Audio.BusVolume(AudioBus.Music), 3);
        Assert.Equal(1f, host.Scene.Audio.BusVolume(AudioBus.Effects));
        Assert.Equal(0.75f, slider.Fill!.FillAmount, 3);
    }

    [Fact]
    public void A_start_applies_the_stored_volumes_and_the_mute_switch_overrides_them()
    {
        var scene = new Scene(1);
        scene.Preferences.SetInt("EffectsVolume", 30);
        scene.Preferences.SetInt("MusicVolume", 80);
        scene.Preferences.SetInt("muted", 1);

        GameScene.Build(scene);

        // Muting silences the listener only; both buses keep their stored volumes.
        Assert.Equal(0.3f, scene.Audio.BusVolume(AudioBus.Effects), 3);
        Assert.Equal(0.8f, scene.Audio.BusVolume(AudioBus.Music), 3);
        Assert.Equal(0f, scene.Audio.ListenerVolume);
    }
}
