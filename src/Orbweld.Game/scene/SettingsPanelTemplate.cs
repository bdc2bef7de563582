/*
 * Builds the settings card once, as a tree of scene objects under the given parent, and hands back
 * its SettingsMenu. Build creates the panel and goes down the rows in display order: Row makes an
 * empty line and registers it with the menu, then a helper fills that line with a caption and a
 * control. The helpers only create parts and wire them into components such as VolumeSlider or
 * LanguageButton, which hold the behaviour. Positions and sizes come from SettingsLayout, while
 * rows stay at zero until LayOutRows runs as the last step.
 */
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
    /// <summary>
    /// The order of the statements is the order of the rows. Row is an argument of each helper
    /// call, so C# evaluates it first: the line is already in menu.Rows before its caption and
    /// control exist. Moving a statement moves its row on the card.
    /// </summary>
    public static SettingsMenu Build(Scene scene, Transform parent, SoundSource press, SettingsLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.SETTINGS_ORDER, press);
        var menu = ui.Panel<SettingsMenu>("SettingsMenu", parent, animate: true);
        // Set before LayOutRows is called at the end, because the rows are created at zero and
        // carry no place of their own.
        menu.FirstRowY = layout.FirstRowY;
        menu.RowStep = layout.RowStep;
        ui.Backdrop(menu, UiLayout.Backdrop);
        var frame = ui.Card(menu, layout.Card);
        var card = frame.Transform;
        ui.Text("Title", frame, layout.Title, SettingsTexts.Title);

        // Switch returns its button so that this row alone can take the default focus. It suits
        // the purpose because the sound row has neither device flag, so it is not limited to one
        // kind of device.
        Switch<SoundButton>(ui, layout, Row(ui, card, menu, "SoundRow"), SettingsTexts.Sound).DefaultFocus = true;
        Switch<VibroButton>(ui, layout, Row(ui, card, menu, "VibrationRow", handheldOnly: true), SettingsTexts.Vibration);
        Switch<AccelerometerButton>(ui, layout, Row(ui, card, menu, "TiltRow", handheldOnly: true), SettingsTexts.Tilt);
        Switch<AimButton>(ui, layout, Row(ui, card, menu, "AimRow"), SettingsTexts.Aim);
        FrameRate(ui, layout, Row(ui, card, menu, "BatteryRow", handheldOnly: true));
        // The one row whose height is not the default 1: besides the button it holds the style
        // picture, so it takes its height from the layout.
        BallLook(ui, layout, Row(ui, card, menu, "BallLookRow", height: layout.BallLookRows), menu);
        Language(ui, layout, Row(ui, card, menu, "LanguageRow"), menu);
        Controls(ui, layout, Row(ui, card, menu, "ControlsRow", desktopOnly: true), menu);
        Volume(ui, layout, Row(ui, card, menu, "EffectsRow"), SettingsTexts.EffectsVolume, AudioBus.Effects);
        Volume(ui, layout, Row(ui, card, menu, "MusicRow"), SettingsTexts.MusicVolume, AudioBus.Music);
        TextSize(ui, layout, Row(ui, card, menu, "TextSizeRow"));
        Switch<ReducedMotionButton>(ui, layout, Row(ui, card, menu, "MotionRow"), SettingsTexts.ReducedMotion);
        Switch<FrameRateButton>(ui, layout, Row(ui, card, menu, "FrameRateRow"), SettingsTexts.ShowFrameRate);
        AdProvider(ui, layout, Row(ui, card, menu, "AdsRow"));
        WindowSize(ui, layout, Row(ui, card, menu, "WindowRow", desktopOnly: true));
        Switch<FullscreenButton>(ui, layout, Row(ui, card, menu, "FullscreenRow", desktopOnly: true), SettingsTexts.Fullscreen);
        LogFolder(ui, layout, Row(ui, card, menu, "LogsRow", desktopOnly: true), menu);
        // The back button hangs on the frame and is not registered as a row, so the row layout
        // leaves it at layout.Back whatever rows the device has.
        CompletedPanelTemplate.RoundButton(ui, frame, "BackButton", layout.Back, UiSpriteNames.BACK, menu.OnClosePressed);
        // Has to follow the last Row call: a row added later would miss this pass and stay at
        // zero.
        menu.LayOutRows();
        return menu;
    }

    /// <summary>A row of the card; the menu places it when it shows, after the rows before it that this device has.</summary>
    private static Transform Row(UiBuilder ui, Transform card, SettingsMenu menu, string name, float height = 1f, bool handheldOnly = false, bool desktopOnly = false)
    {
        // Zero is only a starting place. The controls inside are positioned relative to this
        // transform, so they move with the row when the menu places it.
        var row = ui.Group(name, card, Vector2.Zero).AddComponent<SettingsRow>();
        row.Height = height;
        row.HandheldOnly = handheldOnly;
        row.DesktopOnly = desktopOnly;
        // Rows are appended, so the list keeps the order of creation. Height and both device flags
        // are filled in beforehand, so a row in the list is complete. With neither flag set a row
        // belongs to handheld and desktop alike.
        menu.Rows.Add(row);
        return row.Transform;
    }

    /// <summary>The ad provider: each press takes the next one; the chosen one's caption shows.</summary>
    private static void AdProvider(UiBuilder ui, SettingsLayout layout, Transform row)
    {
        Caption(ui, layout, row, AdProviderTexts.Caption);
        // Created inactive and switched on at the end of the method, so AdProviderButton does not
        // become active before its captions are in place.
        var holder = ui.Group("AdProviderButton", row, layout.Control, active: false);
        var choice = holder.AddComponent<AdProviderButton>();
        var button = ui.Button("Button", holder.Transform, Vector2.Zero, layout.Button, UiSpriteNames.BUTTON_SMALL, null, choice.OnPressed);
        for (int i = 0; i < AdProviderTexts.Captions.Count; i++)
        {
            // The captions lie on top of each other at the button's centre, so only the chosen one
            // may be visible. One index picks the text, names the object and files it in
            // choice.Captions, which keeps the component's order equal to that of
            // AdProviderTexts.Captions.
            var caption = ui.Text("Provider" + i, button.Transform, Vector2.Zero, layout.ChoiceFont, AdProviderTexts.Captions[i]);
            caption.GetComponent<UILabel>()!.FitWidth = layout.ButtonTextWidth;
            choice.Captions[i] = caption.SceneObject;
        }
        holder.SetActive(true);
    }

    /// <summary>
    /// Without a width the caption gets layout.CaptionWidth; the volume rows pass their own, since
    /// their line also carries a number.
    /// </summary>
    private static void Caption(UiBuilder ui, SettingsLayout layout, Transform row, LocalizedText text, float? width = null)
    {
        var caption = ui.Text("Caption", row, layout.Caption, text);
        var label = caption.GetComponent<UILabel>()!;
        label.Alignment = TextAlignment.Left;
        label.FitWidth = width ?? layout.CaptionWidth;
        // The label's box is made as wide as the width its text is fitted to, so left-aligned
        // captions of different lengths start at the same edge. The height is kept.
        label.Size = label.Size with { X = label.FitWidth };
    }

    /// <summary>The lit pill is the button; the grey one, its lock, covers it while the switch is off.</summary>
    private static UIButton Switch<T>(UiBuilder ui, SettingsLayout layout, Transform row, LocalizedText text) where T : SwitchButton, new()
    {
        // T is the component that carries the setting, and its class name also becomes the
        // button's object name: Switch<AimButton> makes an object called "AimButton". Renaming the
        // class therefore renames the object.
        Caption(ui, layout, row, text);
        var button = ui.Button(typeof(T).Name, row, new Box(layout.Control, layout.Switch), UiSpriteNames.SWITCH_ON, null, null);
        var lockObj = ui.Sprite("Lock", button.Transform, Vector2.Zero, layout.Switch, UiSpriteNames.SWITCH_OFF).SceneObject;
        // The button itself is given no press action; the component added to the same object gets
        // the grey pill through LockObj and has charge of showing or hiding it.
        button.SceneObject.AddComponent<T>().LockObj = lockObj;
        return button;
    }

    private static void FrameRate(UiBuilder ui, SettingsLayout layout, Transform row)
    {
        Caption(ui, layout, row, SettingsTexts.BatterySaver);
        var button = ui.Button("SaveBatteryButton", row, new Box(layout.Control, layout.FrameRate), UiSpriteNames.BUTTON_SMALL, null, null);
        var saver = button.SceneObject.AddComponent<SaveBattteryButton>();
        // Both captions share the button's centre and are handed to the component separately so it
        // can show one of them. They are plain labels, not localized texts, so they read the same
        // in every language.
        saver.Icon30fps = ui.Label("Icon30fps", button.Transform, Vector2.Zero, layout.FrameRateFont, "30 FPS").SceneObject;
        saver.Icon60fps = ui.Label("Icon60fps", button.Transform, Vector2.Zero, layout.FrameRateFont, "60 FPS").SceneObject;
    }

    private static void BallLook(UiBuilder ui, SettingsLayout layout, Transform row, SettingsMenu menu)
    {
        Caption(ui, layout, row, SettingsTexts.BallLook);
        var button = ui.Button("BallStyleButton", row, new Box(layout.Control, layout.Button), UiSpriteNames.BUTTON_SMALL, null, menu.OnBallsStylePressed);
        var look = button.SceneObject.AddComponent<BallStyleButton>();
        // The two looks are groups at the same spot, each a picture with a name, so a whole look
        // can be shown or hidden as one object.
        var simple = ui.Group("SimpleBallStyle", button.Transform, Vector2.Zero);
        ui.Sprite("Ball", simple.Transform, layout.LookPicture, SpriteNames.BALL, new Color(0.95f, 0.3f, 0.3f, 1f));
        ui.Text("Name", simple.Transform, layout.LookName, SettingsTexts.Classic).GetComponent<UILabel>()!.FitWidth = layout.LookNameWidth;
        var colorBlind = ui.Group("ColorBlindStyle", button.Transform, Vector2.Zero);
        ui.Sprite("Figure", colorBlind.Transform, layout.LookPicture, "figure-heart");
        ui.Text("Name", colorBlind.Transform, layout.LookName, SettingsTexts.ColorBlind).GetComponent<UILabel>()!.FitWidth = layout.LookNameWidth;
        look.Normal = simple;
        look.ColorFigured = colorBlind;
        // The menu receives the same two objects as the button's component. Both hold references
        // to one pair, so replacing a group means updating both.
        menu.SimpleBallStyle = simple;
        menu.ColorBlindStyle = colorBlind;
        StylePicture(ui, layout, row);
    }

    /// <summary>Seven balls in the look the arrows show, white to aqua; the board's look stays the button's.</summary>
    private static void StylePicture(UiBuilder ui, SettingsLayout layout, Transform row)
    {
        // Kept inactive until the balls, colours, styles and arrows are all assigned, so the icon
        // never becomes active with some of them missing.
        var holder = ui.Group("BallsStylesIcon", row, layout.StylePicture, active: false);
        var icon = holder.AddComponent<BallsStylesIcon>();
        var ball = new Vector2(layout.StyleBall, layout.StyleBall);
        // Centres the seven balls on the holder: place 3 is the middle, at 0. With a step of 10,
        // White at place 0 lies at -30, Green at 0 and Aqua at place 6 at 30. Another ball count
        // would need another middle than 3.
        UISprite at(string name, int place) =>
            ui.Sprite(name, holder.Transform, new Vector2((place - 3) * layout.StyleBallStep, 0f), ball, SpriteNames.BALL);
        icon.White = at("White", 0);
        icon.Red = at("Red", 1);
        icon.Blue = at("Blue", 2);
        icon.Green = at("Green", 3);
        icon.Violet = at("Violet", 4);
        icon.Yellow = at("Yellow", 5);
        icon.Aqua = at("Aqua", 6);
        // The tints come from BoardSettings, so the picture follows a change of those colours
        // without an edit here.
        icon.WhiteColor = BoardSettings.WhiteColor;
        icon.RedColor = BoardSettings.RedColor;
        icon.BlueColor = BoardSettings.BlueColor;
        icon.GreenColor = BoardSettings.GreenColor;
        icon.VioletColor = BoardSettings.VioletColor;
        icon.YellowColor = BoardSettings.YellowColor;
        icon.AquaColor = BoardSettings.AquaColor;
        // The looks the picture can step through, listed apart from the two groups in BallLook; a
        // new look has to be added in both places.
        icon.Styles = [BallStyle.Simple, BallStyle.ColorBlind];
        var prev = ui.Button("PrevStyleButton", holder.Transform, new Vector2(-layout.StyleArrowX, 0f), layout.StyleArrow, UiSpriteNames.BUTTON_SMALL, null, icon.Prev);
        ui.Label("Arrow", prev.Transform, Vector2.Zero, layout.ArrowFont, "◀");
        var next = ui.Button("NextStyleButton", holder.Transform, new Vector2(layout.StyleArrowX, 0f), layout.StyleArrow, UiSpriteNames.BUTTON_SMALL, null, icon.Next);
        ui.Label("Arrow", next.Transform, Vector2.Zero, layout.ArrowFont, "▶");
        holder.SetActive(true);
    }

    /// <summary>The text size: the button shows the size chosen, a press takes the next.</summary>
    private static void TextSize(UiBuilder ui, SettingsLayout layout, Transform row)
    {
        Caption(ui, layout, row, SettingsTexts.TextSize);
        var holder = ui.Group("TextSize", row, layout.Control, active: false);
        var button = ui.Button("TextSizeButton", holder.Transform, Vector2.Zero, layout.Button, UiSpriteNames.BUTTON_SMALL, null, null);
        var sizes = button.SceneObject.AddComponent<TextSizeButton>();
        // Appended from smallest to largest, so the position in sizes.Captions stands for the
        // size. Reordering this array would pair captions with the wrong sizes.
        foreach (var text in new[] { SettingsTexts.TextNormal, SettingsTexts.TextLarge, SettingsTexts.TextLarger })
        {
            var caption = ui.Text("Size", button.Transform, Vector2.Zero, layout.ButtonFont, text).GetComponent<UILabel>()!;
            caption.FitWidth = layout.ButtonTextWidth;
            sizes.Captions.Add(caption.SceneObject);
        }
        holder.SetActive(true);
    }

    private static void WindowSize(UiBuilder ui, SettingsLayout layout, Transform row)
    {
        Caption(ui, layout, row, SettingsTexts.WindowSize);
        var button = ui.Button("WindowSizeButton", row, new Box(layout.Control, layout.Button), UiSpriteNames.BUTTON_SMALL, null, null);
        // The dash stands until WindowSizeButton writes through SizeLabel. It is a plain label
        // because the text is set at run time and has no translation key.
        var size = ui.Label("Size", button.Transform, Vector2.Zero, layout.ButtonFont, "—");
        size.FitWidth = layout.ButtonTextWidth;
        button.SceneObject.AddComponent<WindowSizeButton>().SizeLabel = size;
    }

    private static void Controls(UiBuilder ui, SettingsLayout layout, Transform row, SettingsMenu menu) =>
        ActionRow(ui, layout, row, "ControlsButton", ControlsTexts.Title, ControlsTexts.Change, menu.OnControlsPressed);

    /// <summary>The folder of the game's run logs, for a player to send one with a report.</summary>
    private static void LogFolder(UiBuilder ui, SettingsLayout layout, Transform row, SettingsMenu menu) =>
        ActionRow(ui, layout, row, "LogFolderButton", SettingsTexts.LogFiles, SettingsTexts.Open, menu.OnLogFolderPressed);

    /// <summary>A caption and a button with a word on it that does one thing.</summary>
    private static void ActionRow(UiBuilder ui, SettingsLayout layout, Transform row, string name, LocalizedText caption, LocalizedText word, Action pressed)
    {
        Caption(ui, layout, row, caption);
        var button = ui.TextButton(name, row, new Box(layout.Control, layout.Button), word, pressed, UiSpriteNames.BUTTON_SMALL);
        // TextButton makes its own label, so it is found afterwards through its TextLocalizer,
        // inactive objects included, to give it this card's font size and width. Both lookups
        // assume the label exists; without it this line or the next would throw.
        var label = button.SceneObject.GetComponentInChildren<TextLocalizer>(includeInactive: true)!.GetComponent<UILabel>()!;
        label.FontSize = layout.ButtonFont;
        label.FitWidth = layout.ButtonTextWidth;
    }

    private static void Language(UiBuilder ui, SettingsLayout layout, Transform row, SettingsMenu menu)
    {
        Caption(ui, layout, row, SettingsTexts.Language);
        var button = ui.Button("LanguageButton", row, new Box(layout.Control, layout.Language), UiSpriteNames.BUTTON_SMALL, null, menu.OnLanguagePressed);
        // The English flag is only the starting picture; LanguageButton holds the sprite and can
        // change it.
        var flag = ui.Sprite("Flag", button.Transform, Vector2.Zero, layout.Flag, LanguageButton.FlagOf(SystemLanguage.English));
        var language = button.SceneObject.AddComponent<LanguageButton>();
        language.FlagSprite = flag;
        menu.LanguageBtn = language;
    }

    private static void Volume(UiBuilder ui, SettingsLayout layout, Transform line, LocalizedText text, AudioBus bus)
    {
        Caption(ui, layout, line, text, layout.VolumeCaptionWidth);
        // The number sits on the line itself, outside the group built below, so it is not switched
        // off with that group; the slider reaches it by reference.
        var number = ui.Label("Percent", line, layout.VolumeNumber);
        // Named after the bus, such as "MusicVolume", which tells the two volume groups apart. It
        // stays inactive until the slider has its bus and all its parts.
        var row = ui.Group(bus + "Volume", line, layout.Control, active: false);
        var minus = ui.Button("Minus", row.Transform, new Vector2(-layout.VolumeButtonX, 0f), layout.VolumeButton, UiSpriteNames.BUTTON_SMALL, null, null);
        ui.Label("Sign", minus.Transform, Vector2.Zero, layout.SignFont, "−");
        var track = ui.Button("Track", row.Transform, Vector2.Zero, layout.Track, UiSpriteNames.BAR_BACK, null, null);
        // The track is a button so that it can be pressed, but focus passes over it: keyboard or
        // gamepad users have Minus and Plus on either side.
        track.Focusable = false;
        var fill = ui.Sprite("Fill", track.Transform, Vector2.Zero, layout.TrackFill, UiSpriteNames.BAR_FILL);
        var plus = ui.Button("Plus", row.Transform, new Vector2(layout.VolumeButtonX, 0f), layout.VolumeButton, UiSpriteNames.BUTTON_SMALL, null, null);
        ui.Label("Sign", plus.Transform, Vector2.Zero, layout.SignFont, "+");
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
