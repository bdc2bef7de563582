/*
 * Builds the in-game display as one tree of scene objects and hands back its GameplayMenu with its
 * references filled in. Build makes the panel first, because everything after it hangs from the
 * panel's content or from the menu's own object, then works through the top row, the banners and
 * the combo, the warning, the guide, the star bar and the bonus panel. One UiBuilder, holding the
 * scene, the drawing order and the press sound, is passed to the helpers, and places and sizes
 * come mostly from the GameplayLayout. Objects that wait for their moment are created here too,
 * inactive or transparent, so play has just to reveal them.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The in-game display: the top bar, the banners, the star bar down the left and the bonus button.</summary>
public static class GameplayPanelTemplate
{
    /// <summary>The strip the display's top row sits on: the level checks keep every ball below it.</summary>
    public const string TOP_STRIP = "TopStrip";

    public static GameplayMenu Build(Scene scene, Transform parent, SoundSource press, GameplayLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.GAMEPLAY_ORDER, press);
        var menu = ui.Panel<GameplayMenu>("GameplayMenu", parent, animate: false, modal: false);
        menu.ShowDuration = 0.25f;
        menu.HideDuration = 0.25f;
        var content = menu.Panel!.Transform;
        var screen = UiBuilder.PlayArea(content);

        ui.Sprite(TOP_STRIP, screen, layout.TopStrip, UiSpriteNames.WHITE, UiLayout.HudStrip);
        // The display's buttons are reached by their shortcuts, not the focus: in play the keys aim.
        Shortcut(CompletedPanelTemplate.RoundButton(ui, screen, "PauseButton", layout.Pause, UiSpriteNames.PAUSE, menu.OnPausePressed), UIShortcut.Pause);
        Shortcut(CompletedPanelTemplate.RoundButton(ui, screen, "RestartButton", layout.Restart, UiSpriteNames.RESTART, menu.OnRestartPressed), UIShortcut.Restart);

        // The shot counter and the best score share one place, and the best score starts inactive,
        // so whatever shows one must hide the other. Their children hang from the group's bare
        // transform, which converts to a Frame of zero size: their places count from the group's
        // centre, not from the play area's edges.
        var balls = ui.Group("BallsTextObj", screen, layout.Counter);
        ui.Sprite("ShotsIcon", balls.Transform, layout.ShotsIcon, UiSpriteNames.SHOTS);
        menu.BallsCountText = ui.Label("BallsCountText", balls.Transform, layout.Shots, "0", GameplayMenu.Yellow, TextAlignment.Left);
        menu.BallsTextObj = balls;
        var best = ui.Group("BestTextObj", screen, layout.Counter, active: false);
        ui.Text("BestCaption", best.Transform, layout.BestCaption, GameplayTexts.Best, UiLayout.Caption);
        menu.BestScoreText = ui.Label("BestScoreText", best.Transform, layout.Best, "0", GameplayMenu.Yellow);
        menu.BestTextObj = best;

        menu.ScoreText = ui.Label("ScoreText", screen, layout.Score, "0");
        menu.AddedScoreText = ui.Label("AddedScoreText", screen, layout.Added, string.Empty, GameplayMenu.Yellow);
        // This stores a recipe, not an object: a gain text comes into being when the template is
        // instantiated.
        menu.AddScoreEffectTemplate = AddScoreTemplate(layout);

        ui.Sprite("CoinIcon", screen, layout.CoinIcon, UiSpriteNames.COIN);
        menu.CoinsCountText = ui.Label("CoinsCountText", screen, layout.Coins, "0", null, TextAlignment.Left);

        // Both banners take the same spot and would overlap if shown together.
        menu.LevelNumText = ui.Text("LevelNumText", screen, layout.Banner, GameplayTexts.LevelBanner);
        menu.EndlessModeText = ui.Text("EndlessModeText", screen, layout.Banner, GameplayTexts.EndlessBanner);
        // The flourish hangs from the content and takes a point instead of a Place, so the combo's
        // place is first resolved against the play area's size.
        menu.ComboFlourish = FlourishTemplate.Build(ui, content, screen.At(layout.Combo.At), FlourishTemplate.ComboSize);
        menu.ComboText = ui.Text("ComboText", screen, layout.Combo, GameplayTexts.Combo, GameplayMenu.Yellow);
        menu.ComboText.SceneObject.SetActive(false);
        menu.SoundSource = ui.Sound(menu.SceneObject, UiClips.COMBO);
        menu.ComboClip = UiClips.COMBO;

        // The warning's label stays active but fully transparent, so raising its alpha is enough
        // to show it.
        var warning = content.SceneObject.AddComponent<LauncherWarning>();
        warning.Label = ui.Text("NearLauncherText", screen, layout.NearLauncher, GameplayTexts.NearLauncher, GameplayMenu.Red).GetComponent<UILabel>();
        warning.Label!.FitWidth = UiLayout.WIDTH - UiLayout.TEXT_ROOM;
        warning.Label.Alpha = 0f;
        menu.Guide = Guide(ui, screen, layout);
        StarBar(ui, screen, layout);
        // The bonus panel hangs from the menu's own object, not from the content, and has its own
        // layout.
        menu.BonusPanel = BonusPanelTemplate.Build(scene, menu.SceneObject.Transform, press, menu, PanelLayouts.Bonus);
        Shortcut(CompletedPanelTemplate.RoundButton(ui, screen, "BonusButton", layout.Bonus, UiSpriteNames.BONUS, menu.OnGetBonusPressed), UIShortcut.Shop);
        return menu;
    }

    /// <summary>The guided first shot: the ring that marks where to aim, and its lines in a strip above the launcher.</summary>
    private static FirstShotGuide Guide(UiBuilder ui, Frame screen, GameplayLayout layout)
    {
        // The whole guide starts inactive at the play area's centre. Its parts are placed from
        // that centre, since the group's transform carries no size.
        var group = ui.Group("FirstShotGuide", screen, Place.Centre(0f, 0f), active: false);
        var guide = group.AddComponent<FirstShotGuide>();
        var ring = ui.Sprite("Ring", group.Transform, new Box(Place.Centre(0f, 0f), layout.GuideRing, layout.GuideRing), UiSpriteNames.TIMER_RING, GameplayMenu.Yellow);
        // The hand is the ring's child, so moving the ring to a new target takes the hand along.
        ui.Sprite("Hand", ring.Transform, layout.GuideHand, UiSpriteNames.TUTORIAL_HAND);
        guide.Ring = ring.Transform;
        ui.Sprite("Strip", group.Transform, layout.GuideStrip, UiSpriteNames.WHITE, UiLayout.HudStrip);
        var title = new TextSpot(layout.GuideTitle, layout.GuideTitleFont);
        // The two titles share a place and differ in font size; the pointer, keys and pad wordings
        // below likewise share one spot. Each starts inactive, so the guide must switch on one per
        // spot.
        guide.AimHere = GuideLine(ui, group, title, GuideTexts.AimHere, GameplayMenu.Yellow);
        guide.Again = GuideLine(ui, group, title with { Font = layout.GuideAgainFont }, GuideTexts.Again, GameplayMenu.Yellow);
        guide.AimPointer = GuideLine(ui, group, layout.GuideLine, GuideTexts.AimPointer);
        guide.ClickPointer = GuideLine(ui, group, layout.GuideLine, GuideTexts.ClickPointer);
        guide.AimKeys = GuideLine(ui, group, layout.GuideLine, GuideTexts.AimKeys);
        guide.AimPad = GuideLine(ui, group, layout.GuideLine, GuideTexts.AimPad);
        guide.ShootPointer = GuideLine(ui, group, layout.GuideLine, GuideTexts.ShootPointer);
        guide.ShootKeys = GuideLine(ui, group, layout.GuideLine, GuideTexts.ShootKeys);
        guide.ShootPad = GuideLine(ui, group, layout.GuideLine, GuideTexts.ShootPad);
        guide.Burst = GuideLine(ui, group, layout.GuideBurst, GuideTexts.Burst, GameplayMenu.Yellow);
        return guide;
    }

    /// <summary>
    /// Makes one guide line, inactive, and returns its object for the guide to switch on. The
    /// English text doubles as the object's name, so rewording it renames the object.
    /// </summary>
    private static SceneObject GuideLine(UiBuilder ui, SceneObject group, TextSpot spot, LocalizedText text, Color? colour = null)
    {
        var line = ui.Text(text.English, group.Transform, spot, text, colour);
        var label = line.GetComponent<UILabel>()!;
        label.FitWidth = UiLayout.WIDTH - UiLayout.TEXT_ROOM;
        // The box is made as wide as the fitting width, keeping its height, so the two widths
        // agree.
        label.Size = label.Size with { X = label.FitWidth };
        line.SceneObject.SetActive(false);
        return line.SceneObject;
    }

    private static void Shortcut(UIButton button, UIShortcut shortcut)
    {
        button.Shortcut = shortcut;
        button.Focusable = false;
    }

    /// <summary>
    /// Nothing is returned: GameScene.Build finds the StarsProgress by searching the interface's
    /// children, inactive ones included, and gives it to the board.
    /// </summary>
    private static void StarBar(UiBuilder ui, Frame screen, GameplayLayout layout)
    {
        var barObject = ui.Group("StarsProgress", screen, layout.StarBar);
        var stars = barObject.AddComponent<StarsProgress>();
        var bar = barObject.AddComponent<UIProgressBar>();
        // Back and fill share one box, so the rising fill covers the back exactly.
        var whole = new Box(Place.Centre(0f, 0f), layout.Bar);
        var back = ui.Sprite("BarBack", barObject.Transform, whole, UiSpriteNames.BAR_BACK);
        var fill = ui.Sprite("BarFill", barObject.Transform, whole, UiSpriteNames.BAR_FILL);
        fill.FillDirection = FillDirection.Vertical;
        bar.Background = back;
        bar.Foreground = fill;
        bar.Value = 0f;
        stars.ProgressBar = bar;
        // Far enough in that a star's flourish at its widest starts at the bar's outer edge.
        float flourishShift = FlourishTemplate.BAR_STAR_SIZE * FlourishTemplate.REACH_SHARE - layout.Bar.X / 2f;
        // Clips, sprites, sounds and flourishes share the index k, lowest star first. On a bar 400
        // high the stars start at -200, 0 and 200.
        string[] clips = [UiClips.STAR_1, UiClips.STAR_2, UiClips.STAR_3];
        var sprites = new UISprite[3];
        var sounds = new SoundSource[3];
        var flourishes = new Flourish[3];
        for (int k = 0; k < 3; k++)
        {
            // The flourish rides on the star, which the bar moves to its threshold, and draws under it.
            // The bar stands at the play area's edge: the flourish is moved in just far enough to show whole.
            var star = ui.Group("Star" + (k + 1), barObject.Transform, Place.Centre(0f, layout.Bar.Y / 2f * (k - 1)));
            // For example, with a reach of 40 and a bar 16 wide the shift is 40 - 8 = 32, so the
            // flourish's left end lies at 32 - 40 = -8, the bar's left edge.
            flourishes[k] = FlourishTemplate.Build(ui, star.Transform, new Vector2(flourishShift, 0f), new Vector2(FlourishTemplate.BAR_STAR_SIZE));
            flourishes[k].Pop = star.Transform;
            sprites[k] = ui.AddSprite(star, layout.Star, UiSpriteNames.STAR);
            sounds[k] = ui.Sound(star, clips[k]);
        }
        stars.Star1 = sprites[0].Transform;
        stars.Star2 = sprites[1].Transform;
        stars.Star3 = sprites[2].Transform;
        (stars.Star1Sprite, stars.Star2Sprite, stars.Star3Sprite) = (sprites[0], sprites[1], sprites[2]);
        (stars.Star1Sound, stars.Star2Sound, stars.Star3Sound) = (sounds[0], sounds[1], sounds[2]);
        (stars.Star1Flourish, stars.Star2Flourish, stars.Star3Flourish) = (flourishes[0], flourishes[1], flourishes[2]);
        // Clearing comes last, once the bar and the three stars' parts are assigned.
        stars.Clear();
    }

    /// <summary>A floating gain text, made for each gain beside the score.</summary>
    private static Template AddScoreTemplate(GameplayLayout layout) => new("AddScoreEffect", scene =>
    {
        // This body runs at each instantiation, using the captured layout. The label is made
        // without the UiBuilder, so its font, colour and sorting order are set by hand.
        var sceneObject = scene.CreateObject("AddScoreEffect");
        var label = sceneObject.AddComponent<UILabel>();
        label.FontSize = layout.AddScoreFont;
        label.Font = UiLayout.FONT;
        label.Color = GameplayMenu.Yellow;
        label.Size = layout.AddScoreSize;
        label.Alignment = TextAlignment.Left;
        label.SortingOrder = UiLayout.GAMEPLAY_ORDER + 400;
        sceneObject.AddComponent<AddScoreEffect>();
        return sceneObject;
    });
}
