/*
 * Builds the bonus panel in two parts that move differently. The card, its title, close button and
 * coin counter hang under the panel's content, while the bonus buttons and their markers hang in a
 * play-area frame on the panel's own object. Build makes the card first, then calls Bonus once per
 * slot, −1, 0 and 1, and collects the results in panel.Buttons. Bonus wires the parts that the
 * button types share and then those of the one type; Sparks serves the brush alone.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The bonus panel above the launcher: three bonuses that fly in from below, and the coins.</summary>
public static class BonusPanelTemplate
{
    public static BonusPanel Build(Scene scene, Transform parent, SoundSource press, GameplayMenu gameplay, BonusPanelLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.BONUS_ORDER, press);
        var panel = ui.Panel<BonusPanel>("BonusPanel", parent, animate: true, modal: false);
        var content = panel.Panel!.Transform;
        var screen = UiBuilder.PlayArea(panel.SceneObject.Transform);
        // The content itself is moved to the card's place, so the card below is drawn at the
        // content's centre; keeping layout.Card.At there as well would count the offset twice.
        content.LocalPosition = new Vector3(screen.At(layout.Card.At), 0f);
        var card = new Frame(content, layout.Card.Size);
        ui.Sprite("Card", card, layout.Card with { At = Place.Centre(0f, 0f) }, UiSpriteNames.PANEL).BlocksInput = true;
        ui.Text("Title", card, layout.Title, GameplayTexts.Bonuses);
        // Closing goes through the gameplay menu's handler, not straight to the panel.
        ui.Button("CloseButton", card, layout.Close, UiSpriteNames.BUTTON_SMALL, UiSpriteNames.CLOSE, gameplay.OnGetBonusPressed);

        var coins = ui.Group("CoinsObj", card, layout.Coins);
        ui.Sprite("CoinIcon", coins.Transform, layout.CoinIcon, UiSpriteNames.COIN);
        var count = coins.AddComponent<CoinsCountLabel>();
        count.CountText = ui.Label("CoinsCount", coins.Transform, layout.Count, "0", null, TextAlignment.Left);
        panel.CoinsObj = coins;

        // The bonuses fly between markers on the panel's own object, which the transitions do not scale.
        panel.Buttons.Add(Bonus<BrushBonusButton>(scene, ui, screen, layout, -1, BallType.Brush, UiSettings.BRUSH_COST, UiSpriteNames.BRUSH));
        panel.Buttons.Add(Bonus<HammerBonusButton>(scene, ui, screen, layout, 0, BallType.Hammer, UiSettings.HAMMER_COST, UiSpriteNames.HAMMER));
        panel.Buttons.Add(Bonus<LightningBonusButton>(scene, ui, screen, layout, 1, BallType.Lightning, UiSettings.LIGHTNING_COST, UiSpriteNames.LIGHTNING));
        return panel;
    }

    /// <summary>
    /// Makes one bonus button with its two flight markers. Slot sets both the column and the turn
    /// in which it appears, so a slot below −1 would give a negative delay.
    /// </summary>
    private static T Bonus<T>(Scene scene, UiBuilder ui, Frame screen, BonusPanelLayout layout, int slot, BallType type, int cost, string icon) where T : BonusButton, new()
    {
        // With a step of 150, slots −1, 0 and 1 stand at −150, 0 and 150, on both the start and
        // the end markers.
        float x = slot * layout.Step;
        var from = ui.Group(type + "From", screen, layout.From.Moved(x, 0f)).Transform;
        var to = ui.Group(type + "To", screen, layout.To.Moved(x, 0f)).Transform;
        // The button starts on its From marker. It gets no handler here because the component that
        // answers the click is added to it only afterwards.
        var button = ui.Button(type + "Bonus", screen, new Box(layout.From.Moved(x, 0f), layout.Button), UiSpriteNames.BUTTON, null, null);
        var glow = ui.Sprite("Glow", button.Transform, layout.Glow, UiSpriteNames.GLOW);
        var preview = ui.Sprite("Preview", button.Transform, layout.Preview, icon);
        var bonus = button.SceneObject.AddComponent<T>();
        bonus.Bonus = type;
        bonus.Cost = cost;
        // Slots −1, 0 and 1 wait 0, 1 and 2 steps, so the bonuses come in one after another from
        // the left.
        bonus.ShowDelay = UiSettings.BONUS_DELAY_STEP * (slot + 1);
        bonus.fromTransform = from;
        bonus.toTransform = to;
        var costObj = ui.Group("CostObj", button.Transform, layout.Cost);
        ui.Sprite("CoinIcon", costObj.Transform, layout.CostCoin, UiSpriteNames.COIN);
        bonus.costLabel = ui.Label("Cost", costObj.Transform, layout.CostText, string.Empty, null, TextAlignment.Left);
        bonus.CostObj = costObj;
        bonus.ActiveIconObj = preview.SceneObject;
        bonus.InactiveIconObj = ui.Sprite("Locked", button.Transform, layout.Locked, UiSpriteNames.LOCK).SceneObject;
        ui.Sound(button.SceneObject, UiClips.BONUS);
        button.Clicked += bonus.OnClick;
        // Only these fields differ by type. A new kind of bonus button needs its own case here if
        // it has parts of its own to fill.
        switch (bonus)
        {
            case BrushBonusButton brush:
                brush.GlowSprite = glow;
                brush.PS = Sparks(scene, button.Transform, layout.Glow.At.In(Vector2.Zero));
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
    private static ParticleEmitter Sparks(Scene scene, Transform button, Vector2 at)
    {
        var sparks = scene.CreateObject("Sparks", button);
        // This object is made straight from the scene, not through the UiBuilder, so its UI layer
        // is set by hand.
        sparks.Layer = scene.Render.UiLayer;
        sparks.Transform.LocalPosition = new Vector3(at, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Sprite = SpriteNames.SPARK;
        emitter.StartSize = 10f;
        emitter.StartSpeed = 40f;
        emitter.StartLifetime = 0.6f;
        // At 10 sparks a second, each living 0.6 s, about six are alive at once.
        emitter.EmissionRate = 10f;
        emitter.Shape = EmitterShape.Sphere;
        emitter.ShapeRadius = 30f;
        emitter.EndAlphaFactor = 0f;
        // Simulated locally, the sparks travel with the button as it flies in, where world space
        // would leave them behind as a trail.
        emitter.SimulateInWorldSpace = false;
        // Keeps the sparks over the button's pictures as long as those stay less than 200 above
        // BONUS_ORDER.
        emitter.SortingOrder = UiLayout.BONUS_ORDER + 200;
        return emitter;
    }
}
