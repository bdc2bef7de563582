/*
 * Checks the on/off switches and the language button on bare objects in a HeadlessHost, without
 * the game's panels. Build stores a value, puts button, switch and lock together and only then
 * activates them. The tests raise the click directly and read the stored preference and the lock,
 * which has full scale over a switch that is off and zero scale over one that is on. With time
 * running the lock changes size over several frames; with the time scale at zero it must change
 * within the click.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class SwitchButtonTests
{
    /// <summary>
    /// SoundButton is the inverted row: it stores whether sound is muted, so 1 means off, where the
    /// others store 1 for on.
    /// </summary>
    public static TheoryData<string, string, int, bool> Switches => new()
    {
        // switch, its key, the stored value meaning off, whether the key counts "on" when stored as 1
        { nameof(AccelerometerButton), "AccelActive", 0, true },
        { nameof(AimButton), "AimActive", 0, true },
        { nameof(VibroButton), "VibroEnabled", 0, true },
        { nameof(SoundButton), "muted", 1, false },
        { nameof(FrameRateButton), "ShowFrameRate", 0, true },
    };

    /// <summary>
    /// Names not listed fall through to SoundButton, so a new switch needs an arm of its own before
    /// it joins the test data.
    /// </summary>
    private static SwitchButton Add(SceneObject o, string type) => type switch
    {
        nameof(AccelerometerButton) => o.AddComponent<AccelerometerButton>(),
        nameof(AimButton) => o.AddComponent<AimButton>(),
        nameof(VibroButton) => o.AddComponent<VibroButton>(),
        nameof(FrameRateButton) => o.AddComponent<FrameRateButton>(),
        _ => o.AddComponent<SoundButton>(),
    };

    /// <summary>A switch built as a panel builds it: on an inactive object, the button first, then shown.</summary>
    private static (HeadlessHost Host, SwitchButton Switch, UIButton Button, SceneObject Lock) Build(string type, int? stored, string key)
    {
        var host = new HeadlessHost(1, 0.02f);
        // Null leaves the key out of the store altogether, which is how the tests get a switch's
        // default state.
        if (stored is int s)
            host.Scene.Preferences.SetInt(key, s);
        var o = host.Scene.CreateObject(type, active: false);
        var button = o.AddComponent<UIButton>();
        var sw = Add(o, type);
        var lockObj = host.Scene.CreateObject("Lock", o.Transform);
        // The lock is assigned while the object is still inactive, so the switch has it when
        // activation makes it show its state.
        sw.LockObj = lockObj;
        o.SetActive(true);
        return (host, sw, button, lockObj);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_lock_covers_a_switch_that_is_off_and_a_press_flips_the_stored_value(string type, string key, int offValue, bool oneMeansOn)
    {
        var (host, _, button, lockObj) = Build(type, offValue, key);
        Assert.True(lockObj.ActiveSelf);
        Assert.Equal(Vector3.One, lockObj.Transform.LocalScale);

        button.RaiseClicked();
        // The fallback of -1 is neither on nor off, so a press that stored nothing fails here.
        Assert.Equal(oneMeansOn ? 1 : 0, host.Scene.Preferences.GetInt(key, -1));
        // Switched on: the lock shrinks away over 0.4 s and stays active while it does.
        host.Frames(10);
        // Ten frames of 0.02 s make 0.2 s, half of the shrinking time, so the scale must lie
        // strictly between its ends. Twenty more bring it to 0.6 s, well past the end.
        Assert.True(lockObj.ActiveSelf);
        Assert.InRange(lockObj.Transform.LocalScale.X, 0.01f, 0.99f);
        host.Frames(20);
        Assert.Equal(Vector3.Zero, lockObj.Transform.LocalScale);

        button.RaiseClicked();
        Assert.Equal(offValue, host.Scene.Preferences.GetInt(key, -1));
        // Again 0.6 s, enough for the lock to grow back; its scale is compared to two decimals.
        host.Frames(30);
        Assert.True(lockObj.ActiveSelf);
        Assert.Equal(1f, lockObj.Transform.LocalScale.X, 2);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    /// <summary>
    /// Switches that start on with nothing stored, so that a single press must write the off value
    /// given here.
    /// </summary>
    public static TheoryData<string, string, int> SwitchOffValues => new()
    {
        { nameof(AccelerometerButton), "AccelActive", 0 },
        { nameof(AimButton), "AimActive", 0 },
        { nameof(VibroButton), "VibroEnabled", 0 },
        { nameof(SoundButton), "muted", 1 },
    };

    /// <summary>
    /// With no stored value the lock must be hidden from the moment of activation; no frame runs
    /// before the asserts.
    /// </summary>
    [Theory]
    [InlineData(nameof(AccelerometerButton), "AccelActive")]
    [InlineData(nameof(AimButton), "AimActive")]
    [InlineData(nameof(VibroButton), "VibroEnabled")]
    [InlineData(nameof(SoundButton), "muted")]
    public void A_fresh_store_shows_every_switch_on(string type, string key)
    {
        var (_, _, _, lockObj) = Build(type, null, key);
        Assert.False(lockObj.ActiveSelf);
        Assert.Equal(Vector3.Zero, lockObj.Transform.LocalScale);
    }

    [Theory]
    [MemberData(nameof(SwitchOffValues))]
    public void While_paused_a_press_shows_the_new_state_at_once(string type, string key, int offValue)
    {
        var (host, _, button, lockObj) = Build(type, null, key);
        // At time scale zero an animation on game time would never advance, so the lock must jump
        // to its final size. No frame runs between a press and its asserts.
        host.Scene.Time.TimeScale = 0f;

        button.RaiseClicked();

        Assert.Equal(offValue, host.Scene.Preferences.GetInt(key, -1));
        Assert.True(lockObj.ActiveSelf);
        Assert.Equal(Vector3.One, lockObj.Transform.LocalScale);
        button.RaiseClicked();
        Assert.Equal(Vector3.Zero, lockObj.Transform.LocalScale);
    }

    /// <summary>
    /// The listener volume must follow the press without a frame in between, even while paused, and
    /// GameData.Muted must agree with it.
    /// </summary>
    [Fact]
    public void The_sound_switch_mutes_and_unmutes_at_once()
    {
        var (host, _, button, _) = Build(nameof(SoundButton), null, "muted");
        host.Scene.Time.TimeScale = 0f;

        button.RaiseClicked();
        Assert.Equal(0f, host.Scene.Audio.ListenerVolume);
        Assert.True(GameData.Muted);

        button.RaiseClicked();
        Assert.Equal(1f, host.Scene.Audio.ListenerVolume);
        Assert.False(GameData.Muted);
    }

    /// <summary>
    /// The sprite names follow no single pattern, some naming a country and some a language, so
    /// each is spelled out. Japanese stands for a language without a flag here and falls back to
    /// "English".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, "Deutschland")]
    [InlineData(SystemLanguage.English, "English")]
    [InlineData(SystemLanguage.French, "French")]
    [InlineData(SystemLanguage.Italian, "Italy")]
    [InlineData(SystemLanguage.Russian, "Russia")]
    [InlineData(SystemLanguage.Spanish, "Spain")]
    [InlineData(SystemLanguage.Japanese, "English")]
    public void The_language_button_shows_the_flag_of_the_stored_language(SystemLanguage stored, string flag)
    {
        var host = new HeadlessHost(1, 0.02f);
        // The language is stored as the enum's integer value, and must be there before activation,
        // when the button picks its flag.
        host.Scene.Preferences.SetInt("Language", (int)stored);
        var o = host.Scene.CreateObject("LanguageBtn", active: false);
        var sprite = o.AddComponent<UISprite>();
        var button = o.AddComponent<LanguageButton>();
        // Assigned before SetActive for the same reason: the flag is expected straight after
        // activation, with no frame run.
        button.FlagSprite = sprite;

        o.SetActive(true);

        Assert.Equal(flag, sprite.Sprite);
    }
}
