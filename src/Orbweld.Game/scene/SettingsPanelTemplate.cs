using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The settings card: a row for each switch, the frame rate, the ball look and its style picture,
/// the language, the controls screen, the two volumes, the text size, reduced motion, the ads,
/// the window's size and fullscreen. The rows of a handheld device (tilt, vibration, the battery)
/// show only there, those of a window only on a desktop.
/// </summary>
public static class SettingsPanelTemplate
{
    private static readonly Vector2 cardSize = new(500f, 940f);
    private const float LABEL_X = -220f;
    private const float LABEL_WIDTH = 250f;
    private const float CONTROL_X = 130f;
    private const float FIRST_ROW = 350f;
    private const float ROW_STEP = 52f;
    private static readonly Vector2 switchSize = new(92f, 44f);

    /// <summary>The ball-look row holds the style picture under its button.</summary>
    private const float BALL_LOOK_ROWS = 1.85f;
    private const float STYLE_PICTURE_X = 100f;
    private const float STYLE_PICTURE_Y = -50f;
    private const float STYLE_BALL = 24f;
    private const float STYLE_BALL_STEP = 26f;
    private const float STYLE_ARROW_X = 118f;
    private static readonly Vector2 styleArrowSize = new(40f, 36f);

    /// <summary>The volume's percentage sits between its caption and its minus button.</summary>
    private const float VOLUME_CAPTION_WIDTH = 170f;
    private const float VOLUME_NUMBER_X = -12f;

    public static SettingsMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.SETTINGS_ORDER, press);
        var menu = ui.Panel<SettingsMenu>("SettingsMenu", parent, animate: true);
        menu.FirstRowY = FIRST_ROW;
        menu.RowStep = ROW_STEP;
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, Vector2.Zero, cardSize).Transform;
        float top = cardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, SettingsTexts.Title);

        Switch<SoundButton>(ui, Row(ui, card, menu, "SoundRow"), SettingsTexts.Sound).DefaultFocus = true;
        Switch<VibroButton>(ui, Row(ui, card, menu, "VibrationRow", handheldOnly: true), SettingsTexts.Vibration);
        Switch<AccelerometerButton>(ui, Row(ui, card, menu, "TiltRow", handheldOnly: true), SettingsTexts.Tilt);
        Switch<AimButton>(ui, Row(ui, card, menu, "AimRow"), SettingsTexts.Aim);
        FrameRate(ui, Row(ui, card, menu, "BatteryRow", handheldOnly: true));
        BallLook(ui, Row(ui, card, menu, "BallLookRow", height: BALL_LOOK_ROWS), menu);
        Language(ui, Row(ui, card, menu, "LanguageRow"), menu);
        Controls(ui, Row(ui, card, menu, "ControlsRow", desktopOnly: true), menu);
        Volume(ui, Row(ui, card, menu, "EffectsRow"), SettingsTexts.EffectsVolume, AudioBus.Effects);
        Volume(ui, Row(ui, card, menu, "MusicRow"), SettingsTexts.MusicVolume, AudioBus.Music);
        TextSize(ui, Row(ui, card, menu, "TextSizeRow"));
        Switch<ReducedMotionButton>(ui, Row(ui, card, menu, "MotionRow"), SettingsTexts.ReducedMotion);
        Switch<FrameRateButton>(ui, Row(ui, card, menu, "FrameRateRow"), SettingsTexts.ShowFrameRate);
        AdProvider(ui, Row(ui, card, menu, "AdsRow"));
        WindowSize(ui, Row(ui, card, menu, "WindowRow", desktopOnly: true));
        Switch<FullscreenButton>(ui, Row(ui, card, menu, "FullscreenRow", desktopOnly: true), SettingsTexts.Fullscreen);
        LogFolder(ui, Row(ui, card, menu, "LogsRow", desktopOnly: true), menu);
        ui.Button("BackButton", card, new Vector2(0f, -cardSize.Y / 2f + 62f), new Vector2(84f, 84f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, menu.OnClosePressed);
        menu.LayOutRows();
        return menu;
    }

    /// <summary>A row of the card; the menu places it when it shows, after the rows before it that this device has.</summary>
    private static Transform Row(UiBuilder ui, Transform card, SettingsMenu menu, string name, float height = 1f, bool handheldOnly = false, bool desktopOnly = false)
    {
        var row = ui.Group(name, card, Vector2.Zero).AddComponent<SettingsRow>();
        row.Height = height;
        row.HandheldOnly = handheldOnly;
        row.DesktopOnly = desktopOnly;
        menu.Rows.Add(row);
        return row.Transform;
    }

    /// <summary>The ad provider: each press takes the next one; the chosen one's caption shows.</summary>
    private static void AdProvider(UiBuilder ui, Transform row)
    {
        Caption(ui, row, AdProviderTexts.Caption);
        var holder = ui.Group("AdProviderButton", row, new Vector2(CONTROL_X, 0f), active: false);
        var choice = holder.AddComponent<AdProviderButton>();
        var button = ui.Button("Button", holder.Transform, Vector2.Zero, new Vector2(200f, 46f), UiSpriteNames.BUTTON_SMALL, null, choice.OnPressed);
        for (int i = 0; i < AdProviderTexts.Captions.Count; i++)
        {
            var caption = ui.Text("Provider" + i, button.Transform, Vector2.Zero, 20f, AdProviderTexts.Captions[i]);
            caption.GetComponent<UILabel>()!.FitWidth = 180f;
            choice.Captions[i] = caption.SceneObject;
        }
        holder.SetActive(true);
    }

    private static void Caption(UiBuilder ui, Transform row, LocalizedText text, float width = LABEL_WIDTH)
    {
        var caption = ui.Text("Caption", row, new Vector2(LABEL_X, 0f), UiLayout.BUTTON_FONT - 4f, text);
        var label = caption.GetComponent<UILabel>()!;
        label.Alignment = TextAlignment.Left;
        label.FitWidth = width;
        label.Size = new Vector2(width, label.Size.Y);
    }

    /// <summary>The lit pill is the button; the grey one, its lock, covers it while the switch is off.</summary>
    private static UIButton Switch<T>(UiBuilder ui, Transform row, LocalizedText text) where T : SwitchButton, new()
    {
        Caption(ui, row, text);
        var button = ui.Button(typeof(T).Name, row, new Vector2(CONTROL_X, 0f), switchSize, UiSpriteNames.SWITCH_ON, null, null);
        var lockObj = ui.Sprite("Lock", button.Transform, Vector2.Zero, switchSize, UiSpriteNames.SWITCH_OFF).SceneObject;
        button.SceneObject.AddComponent<T>().LockObj = lockObj;
        return button;
    }

    private static void FrameRate(UiBuilder ui, Transform row)
    {
        Caption(ui, row, SettingsTexts.BatterySaver);
        var button = ui.Button("SaveBatteryButton", row, new Vector2(CONTROL_X, 0f), new Vector2(120f, 48f), UiSpriteNames.BUTTON_SMALL, null, null);
        var saver = button.SceneObject.AddComponent<SaveBattteryButton>();
        saver.Icon30fps = ui.Label("Icon30fps", button.Transform, Vector2.Zero, 24f, "30 FPS").SceneObject;
        saver.Icon60fps = ui.Label("Icon60fps", button.Transform, Vector2.Zero, 24f, "60 FPS").SceneObject;
    }

    private static void BallLook(UiBuilder ui, Transform row, SettingsMenu menu)
    {
        Caption(ui, row, SettingsTexts.BallLook);
        var button = ui.Button("BallStyleButton", row, new Vector2(CONTROL_X, 0f), new Vector2(200f, 46f), UiSpriteNames.BUTTON_SMALL, null, menu.OnBallsStylePressed);
        var look = button.SceneObject.AddComponent<BallStyleButton>();
        var simple = ui.Group("SimpleBallStyle", button.Transform, Vector2.Zero);
        ui.Sprite("Ball", simple.Transform, new Vector2(-70f, 0f), new Vector2(40f, 40f), SpriteNames.BALL, new Color(0.95f, 0.3f, 0.3f, 1f));
        ui.Text("Name", simple.Transform, new Vector2(20f, 0f), 20f, SettingsTexts.Classic).GetComponent<UILabel>()!.FitWidth = 130f;
        var colorBlind = ui.Group("ColorBlindStyle", button.Transform, Vector2.Zero);
        ui.Sprite("Figure", colorBlind.Transform, new Vector2(-70f, 0f), new Vector2(40f, 40f), "figure-heart");
        ui.Text("Name", colorBlind.Transform, new Vector2(20f, 0f), 20f, SettingsTexts.ColorBlind).GetComponent<UILabel>()!.FitWidth = 130f;
        look.Normal = simple;
        look.ColorFigured = colorBlind;
        menu.SimpleBallStyle = simple;
        menu.ColorBlindStyle = colorBlind;
        StylePicture(ui, row);
    }

    /// <summary>Seven balls in the look the arrows show, white to aqua; the board's look stays the button's.</summary>
    private static void StylePicture(UiBuilder ui, Transform row)
    {
        var holder = ui.Group("BallsStylesIcon", row, new Vector2(STYLE_PICTURE_X, STYLE_PICTURE_Y), active: false);
        var icon = holder.AddComponent<BallsStylesIcon>();
        var ball = new Vector2(STYLE_BALL, STYLE_BALL);
        UISprite at(string name, int place) =>
            ui.Sprite(name, holder.Transform, new Vector2((place - 3) * STYLE_BALL_STEP, 0f), ball, SpriteNames.BALL);
        icon.White = at("White", 0);
        icon.Red = at("Red", 1);
        icon.Blue = at("Blue", 2);
        icon.Green = at("Green", 3);
        icon.Violet = at("Violet", 4);
        icon.Yellow = at("Yellow", 5);
        icon.Aqua = at("Aqua", 6);
        icon.WhiteColor = BoardSettings.WhiteColor;
        icon.RedColor = BoardSettings.RedColor;
        icon.BlueColor = BoardSettings.BlueColor;
        icon.GreenColor = BoardSettings.GreenColor;
        icon.VioletColor = BoardSettings.VioletColor;
        icon.YellowColor = BoardSettings.YellowColor;
        icon.AquaColor = BoardSettings.AquaColor;
        icon.Styles = [BallStyle.Simple, BallStyle.ColorBlind];
        var prev = ui.Button("PrevStyleButton", holder.Transform, new Vector2(-STYLE_ARROW_X, 0f), styleArrowSize, UiSpriteNames.BUTTON_SMALL, null, icon.Prev);
        ui.Label("Arrow", prev.Transform, Vector2.Zero, 20f, "◀");
        var next = ui.Button("NextStyleButton", holder.Transform, new Vector2(STYLE_ARROW_X, 0f), styleArrowSize, UiSpriteNames.BUTTON_SMALL, null, icon.Next);
        ui.Label("Arrow", next.Transform, Vector2.Zero, 20f, "▶");
        holder.SetActive(true);
    }

    /// <summary>The text size: the button shows the size chosen, a press takes the next.</summary>
    private static void TextSize(UiBuilder ui, Transform row)
    {
        Caption(ui, row, SettingsTexts.TextSize);
        var holder = ui.Group("TextSize", row, new Vector2(CONTROL_X, 0f), active: false);
        var button = ui.Button("TextSizeButton", holder.Transform, Vector2.Zero, new Vector2(200f, 46f), UiSpriteNames.BUTTON_SMALL, null, null);
        var sizes = button.SceneObject.AddComponent<TextSizeButton>();
        foreach (var text in new[] { SettingsTexts.TextNormal, SettingsTexts.TextLarge, SettingsTexts.TextLarger })
        {
            var caption = ui.Text("Size", button.Transform, Vector2.Zero, 22f, text).GetComponent<UILabel>()!;
            caption.FitWidth = 180f;
            sizes.Captions.Add(caption.SceneObject);
        }
        holder.SetActive(true);
    }

    private static void WindowSize(UiBuilder ui, Transform row)
    {
        Caption(ui, row, SettingsTexts.WindowSize);
        var button = ui.Button("WindowSizeButton", row, new Vector2(CONTROL_X, 0f), new Vector2(200f, 46f), UiSpriteNames.BUTTON_SMALL, null, null);
        var size = ui.Label("Size", button.Transform, Vector2.Zero, 22f, "—");
        size.FitWidth = 180f;
        button.SceneObject.AddComponent<WindowSizeButton>().SizeLabel = size;
    }

    private static void Controls(UiBuilder ui, Transform row, SettingsMenu menu) =>
        ActionRow(ui, row, "ControlsButton", ControlsTexts.Title, ControlsTexts.Change, menu.OnControlsPressed);

    /// <summary>The folder of the game's run logs, for a player to send one with a report.</summary>
    private static void LogFolder(UiBuilder ui, Transform row, SettingsMenu menu) =>
        ActionRow(ui, row, "LogFolderButton", SettingsTexts.LogFiles, SettingsTexts.Open, menu.OnLogFolderPressed);

    /// <summary>A caption and a button with a word on it that does one thing.</summary>
    private static void ActionRow(UiBuilder ui, Transform row, string name, LocalizedText caption, LocalizedText word, Action pressed)
    {
        Caption(ui, row, caption);
        var button = ui.TextButton(name, row, new Vector2(CONTROL_X, 0f), new Vector2(200f, 46f), word, pressed, UiSpriteNames.BUTTON_SMALL);
        var label = button.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!.GetComponent<UILabel>()!;
        label.FontSize = 22f;
        label.FitWidth = 180f;
    }

    private static void Language(UiBuilder ui, Transform row, SettingsMenu menu)
    {
        Caption(ui, row, SettingsTexts.Language);
        var button = ui.Button("LanguageButton", row, new Vector2(CONTROL_X, 0f), new Vector2(100f, 46f), UiSpriteNames.BUTTON_SMALL, null, menu.OnLanguagePressed);
        var flag = ui.Sprite("Flag", button.Transform, Vector2.Zero, new Vector2(54f, 36f), LanguageButton.FlagOf(SystemLanguage.English));
        var language = button.SceneObject.AddComponent<LanguageButton>();
        language.FlagSprite = flag;
        menu.LanguageBtn = language;
    }

    private static void Volume(UiBuilder ui, Transform line, LocalizedText text, AudioBus bus)
    {
        Caption(ui, line, text, VOLUME_CAPTION_WIDTH);
        var number = ui.Label("Percent", line, new Vector2(VOLUME_NUMBER_X, 0f), 22f);
        var row = ui.Group(bus + "Volume", line, new Vector2(CONTROL_X, 0f), active: false);
        var minus = ui.Button("Minus", row.Transform, new Vector2(-90f, 0f), new Vector2(44f, 44f), UiSpriteNames.BUTTON_SMALL, null, null);
        ui.Label("Sign", minus.Transform, Vector2.Zero, 30f, "−");
        var track = ui.Button("Track", row.Transform, Vector2.Zero, new Vector2(112f, 44f), UiSpriteNames.BAR_BACK, null, null);
        track.Focusable = false;
        var fill = ui.Sprite("Fill", track.Transform, Vector2.Zero, new Vector2(104f, 18f), UiSpriteNames.BAR_FILL);
        var plus = ui.Button("Plus", row.Transform, new Vector2(90f, 0f), new Vector2(44f, 44f), UiSpriteNames.BUTTON_SMALL, null, null);
        ui.Label("Sign", plus.Transform, Vector2.Zero, 30f, "+");
        var slider = row.AddComponent<VolumeSlider>();
        slider.Bus = bus;
        slider.Fill = fill;
        slider.Track = track;
        slider.MinusBtn = minus;
        slider.PlusBtn = plus;
        slider.Number = number;
        row.SetActive(true);
    }
}
