using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The in-game display: the top bar, the banners, the star bar down the left and the bonus button.</summary>
public static class GameplayPanelTemplate
{
    private const float TOP = 440f;

    /// <summary>The strip the display's top row sits on: the level checks keep every ball below it.</summary>
    public const string TOP_STRIP = "TopStrip";
    // The bar keeps to the play area's very edge, left of the leftmost column of balls (whose
    // edge lies some 30 units in): its stars are small enough to stay clear of them.
    private const float BAR_X = -259f;
    private const float BAR_HEIGHT = 380f;
    private const float BANNER_Y = -250f;
    private const float BAR_Y = 90f;
    private static readonly Vector2 barSize = new(8f, BAR_HEIGHT);
    private static readonly Vector2 starSize = new(22f, 22f);

    /// <summary>The guided shot's lines sit above the launcher and its queue, below any field of the first level.</summary>
    private const float GUIDE_Y = -200f;
    private const float GUIDE_RING = 84f;

    /// <summary>Far enough in that a star's flourish at its widest starts at the bar's outer edge.</summary>
    private static readonly float flourishShift = FlourishTemplate.BAR_STAR_SIZE * FlourishTemplate.REACH_SHARE - barSize.X / 2f;

    public static GameplayMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.GAMEPLAY_ORDER, press);
        var menu = ui.Panel<GameplayMenu>("GameplayMenu", parent, animate: false, modal: false);
        menu.ShowDuration = 0.25f;
        menu.HideDuration = 0.25f;
        var content = menu.Panel!.Transform;

        ui.Sprite(TOP_STRIP, content, new Vector2(0f, TOP), new Vector2(UiLayout.WIDTH, 80f), UiSpriteNames.WHITE, UiLayout.HudStrip);
        // The display's buttons are reached by their shortcuts, not the focus: in play the keys aim.
        Shortcut(ui.Button("PauseButton", content, new Vector2(-236f, TOP), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.PAUSE, menu.OnPausePressed), UIShortcut.Pause);
        Shortcut(ui.Button("RestartButton", content, new Vector2(-172f, TOP), UiLayout.SmallButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.RESTART, menu.OnRestartPressed), UIShortcut.Restart);

        var balls = ui.Group("BallsTextObj", content, new Vector2(-100f, TOP));
        ui.Sprite("ShotsIcon", balls.Transform, new Vector2(-16f, 0f), new Vector2(28f, 28f), UiSpriteNames.SHOTS);
        menu.BallsCountText = ui.Label("BallsCountText", balls.Transform, new Vector2(4f, 0f), 30f, "0", GameplayMenu.Yellow, TextAlignment.Left);
        menu.BallsTextObj = balls;
        var best = ui.Group("BestTextObj", content, new Vector2(-100f, TOP), active: false);
        ui.Text("BestCaption", best.Transform, new Vector2(0f, 16f), UiLayout.SMALL_FONT, GameplayTexts.Best, UiLayout.Caption);
        menu.BestScoreText = ui.Label("BestScoreText", best.Transform, new Vector2(0f, -10f), 26f, "0", GameplayMenu.Yellow);
        menu.BestTextObj = best;

        menu.ScoreText = ui.Label("ScoreText", content, new Vector2(40f, TOP + 4f), UiLayout.SCORE_FONT, "0");
        menu.AddedScoreText = ui.Label("AddedScoreText", content, new Vector2(40f, TOP - 34f), 20f, string.Empty, GameplayMenu.Yellow);
        menu.AddScoreEffectTemplate = AddScoreTemplate();

        ui.Sprite("CoinIcon", content, new Vector2(160f, TOP), new Vector2(32f, 32f), UiSpriteNames.COIN);
        menu.CoinsCountText = ui.Label("CoinsCountText", content, new Vector2(182f, TOP), 28f, "0", null, TextAlignment.Left);

        // The banner stands over the open floor between the field and the launcher, not over the field the player is taking in.
        menu.LevelNumText = ui.Text("LevelNumText", content, new Vector2(0f, BANNER_Y), 44f, GameplayTexts.LevelBanner);
        menu.EndlessModeText = ui.Text("EndlessModeText", content, new Vector2(0f, BANNER_Y), 44f, GameplayTexts.EndlessBanner);
        menu.ComboFlourish = FlourishTemplate.Build(ui, content, new Vector2(0f, 60f), FlourishTemplate.ComboSize);
        menu.ComboText = ui.Text("ComboText", content, new Vector2(0f, 60f), 46f, GameplayTexts.Combo, GameplayMenu.Yellow);
        menu.ComboText.SceneObject.SetActive(false);
        menu.SoundSource = ui.Sound(menu.SceneObject, UiClips.COMBO);
        menu.ComboClip = UiClips.COMBO;

        // Under the top strip, above the field: where the field comes down it would be covered.
        var warning = content.SceneObject.AddComponent<LauncherWarning>();
        warning.Label = ui.Text("NearLauncherText", content, new Vector2(0f, TOP - 72f), 24f, GameplayTexts.NearLauncher, GameplayMenu.Red).GetComponent<UILabel>();
        warning.Label!.FitWidth = UiLayout.WIDTH - 40f;
        warning.Label.Alpha = 0f;
        menu.Guide = Guide(ui, content);
        StarBar(scene, ui, content);
        menu.BonusPanel = BonusPanelTemplate.Build(scene, menu.SceneObject.Transform, press, menu);
        Shortcut(ui.Button("BonusButton", content, new Vector2(220f, -420f), new Vector2(76f, 76f), UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BONUS, menu.OnGetBonusPressed), UIShortcut.Shop);
        return menu;
    }

    /// <summary>The guided first shot: the ring that marks where to aim, and its lines in a strip above the launcher.</summary>
    private static FirstShotGuide Guide(UiBuilder ui, Transform content)
    {
        var group = ui.Group("FirstShotGuide", content, Vector2.Zero, active: false);
        var guide = group.AddComponent<FirstShotGuide>();
        var ring = ui.Sprite("Ring", group.Transform, Vector2.Zero, new Vector2(GUIDE_RING, GUIDE_RING), UiSpriteNames.TIMER_RING, GameplayMenu.Yellow);
        ui.Sprite("Hand", ring.Transform, new Vector2(GUIDE_RING * 0.45f, -GUIDE_RING * 0.55f), new Vector2(56f, 56f), UiSpriteNames.TUTORIAL_HAND);
        guide.Ring = ring.Transform;
        ui.Sprite("Strip", group.Transform, new Vector2(0f, GUIDE_Y), new Vector2(UiLayout.WIDTH, 110f), UiSpriteNames.WHITE, UiLayout.HudStrip);
        guide.AimHere = GuideLine(ui, group, GUIDE_Y + 24f, 34f, GuideTexts.AimHere, GameplayMenu.Yellow);
        guide.Again = GuideLine(ui, group, GUIDE_Y + 24f, 28f, GuideTexts.Again, GameplayMenu.Yellow);
        guide.AimPointer = GuideLine(ui, group, GUIDE_Y - 20f, 24f, GuideTexts.AimPointer);
        guide.ClickPointer = GuideLine(ui, group, GUIDE_Y - 20f, 24f, GuideTexts.ClickPointer);
        guide.AimKeys = GuideLine(ui, group, GUIDE_Y - 20f, 24f, GuideTexts.AimKeys);
        guide.AimPad = GuideLine(ui, group, GUIDE_Y - 20f, 24f, GuideTexts.AimPad);
        guide.ShootPointer = GuideLine(ui, group, GUIDE_Y - 20f, 24f, GuideTexts.ShootPointer);
        guide.ShootKeys = GuideLine(ui, group, GUIDE_Y - 20f, 24f, GuideTexts.ShootKeys);
        guide.ShootPad = GuideLine(ui, group, GUIDE_Y - 20f, 24f, GuideTexts.ShootPad);
        guide.Burst = GuideLine(ui, group, GUIDE_Y, 30f, GuideTexts.Burst, GameplayMenu.Yellow);
        return guide;
    }

    private static SceneObject GuideLine(UiBuilder ui, SceneObject group, float y, float size, LocalizedText text, Color? colour = null)
    {
        var line = ui.Text(text.English, group.Transform, new Vector2(0f, y), size, text, colour);
        var label = line.GetComponent<UILabel>()!;
        label.FitWidth = UiLayout.WIDTH - 40f;
        label.Size = new Vector2(label.FitWidth, label.Size.Y);
        line.SceneObject.SetActive(false);
        return line.SceneObject;
    }

    private static void Shortcut(UIButton button, UIShortcut shortcut)
    {
        button.Shortcut = shortcut;
        button.Focusable = false;
    }

    private static void StarBar(Scene scene, UiBuilder ui, Transform content)
    {
        var barObject = ui.Group("StarsProgress", content, new Vector2(BAR_X, BAR_Y));
        var stars = barObject.AddComponent<StarsProgress>();
        var bar = barObject.AddComponent<UIProgressBar>();
        var back = ui.Sprite("BarBack", barObject.Transform, Vector2.Zero, barSize, UiSpriteNames.BAR_BACK);
        var fill = ui.Sprite("BarFill", barObject.Transform, Vector2.Zero, barSize, UiSpriteNames.BAR_FILL);
        fill.FillDirection = FillDirection.Vertical;
        bar.Background = back;
        bar.Foreground = fill;
        bar.Value = 0f;
        stars.ProgressBar = bar;
        string[] clips = [UiClips.STAR_1, UiClips.STAR_2, UiClips.STAR_3];
        var sprites = new UISprite[3];
        var sounds = new SoundSource[3];
        var flourishes = new Flourish[3];
        for (int k = 0; k < 3; k++)
        {
            // The flourish rides on the star, which the bar moves to its threshold, and draws under it.
            // The bar stands at the play area's edge: the flourish is moved in just far enough to show whole.
            var star = ui.Group("Star" + (k + 1), barObject.Transform, new Vector2(0f, BAR_HEIGHT / 2f * (k - 1)));
            flourishes[k] = FlourishTemplate.Build(ui, star.Transform, new Vector2(flourishShift, 0f), new Vector2(FlourishTemplate.BAR_STAR_SIZE));
            flourishes[k].Pop = star.Transform;
            sprites[k] = ui.AddSprite(star, starSize, UiSpriteNames.STAR);
            sounds[k] = ui.Sound(star, clips[k]);
        }
        stars.Star1 = sprites[0].Transform;
        stars.Star2 = sprites[1].Transform;
        stars.Star3 = sprites[2].Transform;
        (stars.Star1Sprite, stars.Star2Sprite, stars.Star3Sprite) = (sprites[0], sprites[1], sprites[2]);
        (stars.Star1Sound, stars.Star2Sound, stars.Star3Sound) = (sounds[0], sounds[1], sounds[2]);
        (stars.Star1Flourish, stars.Star2Flourish, stars.Star3Flourish) = (flourishes[0], flourishes[1], flourishes[2]);
        stars.Clear();
    }

    /// <summary>A floating gain text, made for each gain beside the score.</summary>
    private static Template AddScoreTemplate() => new("AddScoreEffect", scene =>
    {
        var sceneObject = scene.CreateObject("AddScoreEffect");
        var label = sceneObject.AddComponent<UILabel>();
        label.FontSize = 22f;
        label.Font = UiLayout.FONT;
        label.Color = GameplayMenu.Yellow;
        label.Size = new Vector2(160f, 34f);
        label.Alignment = TextAlignment.Left;
        label.SortingOrder = UiLayout.GAMEPLAY_ORDER + 400;
        sceneObject.AddComponent<AddScoreEffect>();
        return sceneObject;
    });
}
