/*
 * Builds the settings card from top to bottom: Build takes the next row's height from a running
 * counter and passes it to a helper that adds a caption on the left and a control on the right.
 * The helpers attach a component to each control and give it the parts it works with. The ball
 * look and language rows also hand their parts to the SettingsMenu, whose methods handle those
 * presses. Rows with several alternatives stack them at one spot, for the component to choose
 * between.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The settings card: a row for each switch, the frame rate, the ball look, the language, the two volumes and fullscreen.</summary>
public static class SettingsPanelTemplate
{
    private static readonly Vector2 cardSize = new(500f, 900f);
    private const float LABEL_X = -220f;
    private const float LABEL_WIDTH = 250f;
    private const float CONTROL_X = 130f;
    private const float FIRST_ROW = 340f;
    /// <summary>
    /// Eleven rows at this step run from 340 down to -280, with the back button at -380. A twelfth
    /// would land at -342, so it needs a smaller step or a taller card.
    /// </summary>
    private const float ROW_STEP = 62f;
    private static readonly Vector2 switchSize = new(96f, 48f);

    public static SettingsMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.SETTINGS_ORDER, press);
        var menu = ui.Panel<SettingsMenu>("SettingsMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, Vector2.Zero, cardSize).Transform;
        float top = cardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, SettingsTexts.Title);

        int row = 0;
        // The order of these calls is the order on screen, since each takes the next index. The
        // first switch also gets the starting focus, which should move along if another row is put
        // on top.
        Switch<SoundButton>(ui, card, Row(row++), SettingsTexts.Sound).DefaultFocus = true;
        Switch<VibroButton>(ui, card, Row(row++), SettingsTexts.Vibration);
        Switch<AccelerometerButton>(ui, card, Row(row++), SettingsTexts.Tilt);
        Switch<AimButton>(ui, card, Row(row++), SettingsTexts.Aim);
        FrameRate(ui, card, Row(row++));
        BallLook(ui, card, Row(row++), menu);
        Language(ui, card, Row(row++), menu);
        Volume(ui, card, Row(row++), SettingsTexts.EffectsVolume, AudioBus.Effects);
        Volume(ui, card, Row(row++), SettingsTexts.MusicVolume, AudioBus.Music);
        AdProvider(ui, card, Row(row++));
        // The last row reads the counter without advancing it; a row added after this one needs
        // row++ here, or both land at the same height.
        Switch<FullscreenButton>(ui, card, Row(row), SettingsTexts.Fullscreen);
        ui.Button("BackButton", card, new Vector2(0f, -cardSize.Y / 2f + 70f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, menu.OnClosePressed);
        return menu;
    }

    /// <summary>
    /// Heights are measured from the card's centre and fall with the index: row 0 is at 340, row 4
    /// at 340 - 4 * 62 = 92.
    /// </summary>
    private static float Row(int index) => FIRST_ROW - index * ROW_STEP;

    /// <summary>The ad provider: each press takes the next one; the chosen one's caption shows.</summary>
    private static void AdProvider(UiBuilder ui, Transform card, float y)
    {
        Caption(ui, card, y, AdProviderTexts.Caption);
        // The holder starts inactive so that the component does not become active before its
        // captions are in place; the last line of the method switches it on.
        var holder = ui.Group("AdProviderButton", card, new Vector2(CONTROL_X, y), active: false);
        // Added before the button because the button's handler is a method of this very component.
        var choice = holder.AddComponent<AdProviderButton>();
        var button = ui.Button("Button", holder.Transform, Vector2.Zero, new Vector2(200f, 52f), UiSpriteNames.BUTTON_SMALL, null, choice.OnPressed);
        for (int i = 0; i < AdProviderTexts.Captions.Count; i++)
        {
            // The captions lie on top of each other in the middle of the button; Captions[i]
            // belongs to provider i, so both lists must keep the same order.
            var caption = ui.Text("Provider" + i, button.Transform, Vector2.Zero, 20f, AdProviderTexts.Captions[i]);
            caption.GetComponent<UILabel>()!.FitWidth = 180f;
            choice.Captions[i] = caption.SceneObject;
        }
        holder.SetActive(true);
    }

    private static void Caption(UiBuilder ui, Transform card, float y, LocalizedText text)
    {
        var caption = ui.Text("Caption", card, new Vector2(LABEL_X, y), UiLayout.BUTTON_FONT - 4f, text);
        var label = caption.GetComponent<UILabel>()!;
        // With left alignment the captions of all rows start at the same x, whatever their length
        // in the current language.
        label.Alignment = TextAlignment.Left;
        label.FitWidth = LABEL_WIDTH;
        // Only the width is replaced; the height the builder gave the label is kept.
        label.Size = new Vector2(LABEL_WIDTH, label.Size.Y);
    }

    /// <summary>The lit pill is the button; the grey one, its lock, covers it while the switch is off.</summary>
    private static UIButton Switch<T>(UiBuilder ui, Transform card, float y, LocalizedText text) where T : SwitchButton, new()
    {
        Caption(ui, card, y, text);
        // The object is named after the component type, such as "SoundButton", so renaming the
        // class renames the object. No press handler is passed here, and T is added to the same
        // object as the button.
        var button = ui.Button(typeof(T).Name, card, new Vector2(CONTROL_X, y), switchSize, UiSpriteNames.SWITCH_ON, null, null);
        var lockObj = ui.Sprite("Lock", button.Transform, Vector2.Zero, switchSize, UiSpriteNames.SWITCH_OFF).SceneObject;
        // The grey sprite goes to the component, which needs it to show the off state; it has the
        // same size and centre as the button, so it hides the lit pill completely.
        button.SceneObject.AddComponent<T>().LockObj = lockObj;
        return button;
    }

    private static void FrameRate(UiBuilder ui, Transform card, float y)
    {
        Caption(ui, card, y, SettingsTexts.BatterySaver);
        var button = ui.Button("SaveBatteryButton", card, new Vector2(CONTROL_X, y), new Vector2(120f, 52f), UiSpriteNames.BUTTON_SMALL, null, null);
        var saver = button.SceneObject.AddComponent<SaveBattteryButton>();
        // Both labels share the button's centre, so only one may be visible at a time; the saver
        // holds both in order to switch them.
        saver.Icon30fps = ui.Label("Icon30fps", button.Transform, Vector2.Zero, 24f, "30 FPS").SceneObject;
        saver.Icon60fps = ui.Label("Icon60fps", button.Transform, Vector2.Zero, 24f, "60 FPS").SceneObject;
    }

    private static void BallLook(UiBuilder ui, Transform card, float y, SettingsMenu menu)
    {
        Caption(ui, card, y, SettingsTexts.BallLook);
        var button = ui.Button("BallStyleButton", card, new Vector2(CONTROL_X, y), new Vector2(200f, 56f), UiSpriteNames.BUTTON_SMALL, null, menu.OnBallsStylePressed);
        var look = button.SceneObject.AddComponent<BallStyleButton>();
        // Each look is a group of picture and name, so switching one object swaps both. In the
        // 200-wide button the picture spans -90 to -50 and the name, limited to 130 around 20,
        // starts no further left than -45.
        var simple = ui.Group("SimpleBallStyle", button.Transform, Vector2.Zero);
        ui.Sprite("Ball", simple.Transform, new Vector2(-70f, 0f), new Vector2(40f, 40f), SpriteNames.BALL, new Color(0.95f, 0.3f, 0.3f, 1f));
        ui.Text("Name", simple.Transform, new Vector2(20f, 0f), 20f, SettingsTexts.Classic).GetComponent<UILabel>()!.FitWidth = 130f;
        var colorBlind = ui.Group("ColorBlindStyle", button.Transform, Vector2.Zero);
        ui.Sprite("Figure", colorBlind.Transform, new Vector2(-70f, 0f), new Vector2(40f, 40f), "figure-heart");
        ui.Text("Name", colorBlind.Transform, new Vector2(20f, 0f), 20f, SettingsTexts.ColorBlind).GetComponent<UILabel>()!.FitWidth = 130f;
        look.Normal = simple;
        look.ColorFigured = colorBlind;
        // The menu and the button's own component refer to the same two groups, so a change made
        // through one is seen by the other.
        menu.SimpleBallStyle = simple;
        menu.ColorBlindStyle = colorBlind;
    }

    private static void Language(UiBuilder ui, Transform card, float y, SettingsMenu menu)
    {
        Caption(ui, card, y, SettingsTexts.Language);
        var button = ui.Button("LanguageButton", card, new Vector2(CONTROL_X, y), new Vector2(110f, 56f), UiSpriteNames.BUTTON_SMALL, null, menu.OnLanguagePressed);
        // The English flag is only the starting picture; the sprite is handed to LanguageButton so
        // that it can be changed.
        var flag = ui.Sprite("Flag", button.Transform, Vector2.Zero, new Vector2(66f, 44f), LanguageButton.FlagOf(SystemLanguage.English));
        var language = button.SceneObject.AddComponent<LanguageButton>();
        language.FlagSprite = flag;
        menu.LanguageBtn = language;
    }

    private static void Volume(UiBuilder ui, Transform card, float y, LocalizedText text, AudioBus bus)
    {
        Caption(ui, card, y, text);
        // Built inactive for the same reason as the ad provider's holder: the slider must have its
        // bus, fill, track and buttons before it becomes active. The name comes from the enum
        // value, for example "MusicVolume".
        var row = ui.Group(bus + "Volume", card, new Vector2(CONTROL_X, y), active: false);
        var minus = ui.Button("Minus", row.Transform, new Vector2(-90f, 0f), new Vector2(44f, 44f), UiSpriteNames.BUTTON_SMALL, null, null);
        ui.Label("Sign", minus.Transform, Vector2.Zero, 30f, "−");
        var track = ui.Button("Track", row.Transform, Vector2.Zero, new Vector2(112f, 44f), UiSpriteNames.BAR_BACK, null, null);
        // The track is a button so that it can be pressed directly, but focus skips it and stops
        // at minus and plus.
        track.Focusable = false;
        // The full bar is 104 wide in a track of 112, which leaves a margin of 4 at each end.
        var fill = ui.Sprite("Fill", track.Transform, Vector2.Zero, new Vector2(104f, 18f), UiSpriteNames.BAR_FILL);
        var plus = ui.Button("Plus", row.Transform, new Vector2(90f, 0f), new Vector2(44f, 44f), UiSpriteNames.BUTTON_SMALL, null, null);
        ui.Label("Sign", plus.Transform, Vector2.Zero, 30f, "+");
        var slider = row.AddComponent<VolumeSlider>();
        slider.Bus = bus;
        slider.Fill = fill;
        slider.Track = track;
        slider.MinusBtn = minus;
        slider.PlusBtn = plus;
        row.SetActive(true);
    }
}
