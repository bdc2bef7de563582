using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The bonus panel above the launcher: three bonuses that fly in from below, and the coins.</summary>
public static class BonusPanelTemplate
{
    private const float CARD_Y = -250f;
    private const float BUTTON_Y = -270f;
    private const float OFF_SCREEN_Y = -620f;
    private static readonly Vector2 buttonSize = new(120f, 140f);

    public static BonusPanel Build(Scene scene, Transform parent, SoundSource press, GameplayMenu gameplay)
    {
        var ui = new UiBuilder(scene, UiLayout.BONUS_ORDER, press);
        var panel = ui.Panel<BonusPanel>("BonusPanel", parent, animate: true, modal: false);
        var content = panel.Panel!.Transform;
        content.LocalPosition = new Vector3(0f, CARD_Y, 0f);
        ui.Sprite("Card", content, Vector2.Zero, new Vector2(500f, 270f), UiSpriteNames.PANEL).BlocksInput = true;
        ui.Text("Title", content, new Vector2(-80f, 100f), UiLayout.TITLE_FONT - 6f, GameplayTexts.Bonuses);
        ui.Button("CloseButton", content, new Vector2(214f, 100f), new Vector2(52f, 52f), UiSpriteNames.BUTTON_SMALL, UiSpriteNames.CLOSE, gameplay.OnGetBonusPressed);

        var coins = ui.Group("CoinsObj", content, new Vector2(110f, 100f));
        ui.Sprite("CoinIcon", coins.Transform, new Vector2(-26f, 0f), new Vector2(30f, 30f), UiSpriteNames.COIN);
        var count = coins.AddComponent<CoinsCountLabel>();
        count.CountText = ui.Label("CoinsCount", coins.Transform, new Vector2(-6f, 0f), 26f, "0", null, TextAlignment.Left);
        panel.CoinsObj = coins;

        var markers = panel.SceneObject.Transform;
        panel.Buttons.Add(Bonus<BrushBonusButton>(scene, ui, markers, -160f, 0, BallType.Brush, UiSettings.BRUSH_COST, UiSpriteNames.BRUSH));
        panel.Buttons.Add(Bonus<HammerBonusButton>(scene, ui, markers, 0f, 1, BallType.Hammer, UiSettings.HAMMER_COST, UiSpriteNames.HAMMER));
        panel.Buttons.Add(Bonus<LightningBonusButton>(scene, ui, markers, 160f, 2, BallType.Lightning, UiSettings.LIGHTNING_COST, UiSpriteNames.LIGHTNING));
        return panel;
    }

    private static T Bonus<T>(Scene scene, UiBuilder ui, Transform markers, float x, int index, BallType type, int cost, string icon) where T : BonusButton, new()
    {
        var from = ui.Group(type + "From", markers, new Vector2(x, OFF_SCREEN_Y)).Transform;
        var to = ui.Group(type + "To", markers, new Vector2(x, BUTTON_Y)).Transform;
        var button = ui.Button(type + "Bonus", markers, new Vector2(x, OFF_SCREEN_Y), buttonSize, UiSpriteNames.BUTTON, null, null);
        var glow = ui.Sprite("Glow", button.Transform, new Vector2(0f, 14f), new Vector2(96f, 96f), UiSpriteNames.GLOW);
        var preview = ui.Sprite("Preview", button.Transform, new Vector2(0f, 14f), new Vector2(64f, 64f), icon);
        var bonus = button.SceneObject.AddComponent<T>();
        bonus.Bonus = type;
        bonus.Cost = cost;
        bonus.ShowDelay = UiSettings.BONUS_DELAY_STEP * index;
        bonus.fromTransform = from;
        bonus.toTransform = to;
        var costObj = ui.Group("CostObj", button.Transform, new Vector2(0f, -46f));
        ui.Sprite("CoinIcon", costObj.Transform, new Vector2(-28f, 0f), new Vector2(24f, 24f), UiSpriteNames.COIN);
        bonus.costLabel = ui.Label("Cost", costObj.Transform, new Vector2(-12f, 0f), 24f, string.Empty, null, TextAlignment.Left);
        bonus.CostObj = costObj;
        bonus.ActiveIconObj = preview.SceneObject;
        bonus.InactiveIconObj = ui.Sprite("Locked", button.Transform, new Vector2(0f, 14f), new Vector2(48f, 48f), UiSpriteNames.LOCK).SceneObject;
        ui.Sound(button.SceneObject, UiClips.BONUS);
        button.Clicked += bonus.OnClick;
        switch (bonus)
        {
            case BrushBonusButton brush:
                brush.GlowSprite = glow;
                brush.PS = Sparks(scene, button.Transform);
                break;
            case HammerBonusButton hammer:
                hammer.BonusRenderer = preview;
                break;
            case LightningBonusButton lightning:
                lightning.GlowSprite = glow;
                lightning.SphereMesh = preview;
                break;
        }
        return bonus;
    }

    /// <summary>A few sparks around the brush's preview, in the loaded ball's colour.</summary>
    private static ParticleEmitter Sparks(Scene scene, Transform button)
    {
        var sparks = scene.CreateObject("Sparks", button);
        sparks.Layer = scene.Render.UiLayer;
        sparks.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Sprite = SpriteNames.SPARK;
        emitter.StartSize = 10f;
        emitter.StartSpeed = 40f;
        emitter.StartLifetime = 0.6f;
        emitter.EmissionRate = 10f;
        emitter.Shape = EmitterShape.Sphere;
        emitter.ShapeRadius = 30f;
        emitter.EndAlphaFactor = 0f;
        emitter.SimulateInWorldSpace = false;
        emitter.SortingOrder = UiLayout.BONUS_ORDER + 200;
        return emitter;
    }
}
