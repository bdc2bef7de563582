using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The out-of-shots card: the draining ring, the two ways to buy 14 shots, and the ways out.</summary>
public static class OfferPanelTemplate
{
    private static readonly Vector2 ringSize = new(200f, 200f);

    private const float TITLE_X = -20f;
    private const float CLOSE_X = 196f;

    /// <summary>Room between the title's end and the close button.</summary>
    private const float TITLE_GAP = 8f;

    public static NoMoreBallsMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.OFFER_ORDER, press);
        var menu = ui.Panel<NoMoreBallsMenu>("NoMoreBallsMenu", parent, animate: true);
        menu.InputDelay = UiSettings.RESULT_INPUT_DELAY;
        menu.BallsPrice = UiSettings.BALLS_PRICE;
        var card = ui.Card(menu, Vector2.Zero, UiLayout.CardSize).Transform;
        var title = ui.Text("Title", card, new Vector2(TITLE_X, UiLayout.CardTop), UiLayout.TITLE_FONT, NoMoreBallsTexts.Title).GetComponent<UILabel>()!;
        // The close button sits on the header's right: the title keeps to the room left of it.
        title.FitWidth = 2f * (CLOSE_X - UiLayout.SmallButton.X / 2f - TITLE_GAP - TITLE_X);
        title.Size = new Vector2(title.FitWidth, title.Size.Y);
        ui.Button("CloseButton", card, new Vector2(CLOSE_X, UiLayout.CardTop), UiLayout.SmallButton, UiSpriteNames.BUTTON_SMALL, UiSpriteNames.CLOSE, menu.OnCancelPressed);

        var timerObject = ui.Group("Timer", card, new Vector2(0f, 110f));
        ui.Sprite("RingBack", timerObject.Transform, Vector2.Zero, ringSize, UiSpriteNames.TIMER_RING, new Color(1f, 1f, 1f, 0.18f));
        var ring = ui.Sprite("Ring", timerObject.Transform, Vector2.Zero, ringSize, UiSpriteNames.TIMER_RING, GameplayMenu.Yellow);
        ring.FillDirection = FillDirection.Radial360;
        ui.Label("Shots", timerObject.Transform, Vector2.Zero, 56f, "+" + NoMoreBallsMenu.REWARDED_BALLS_COUNT.ToString(CultureInfo.InvariantCulture));
        var timer = timerObject.AddComponent<CircleTimer>();
        timer.Seconds = UiSettings.OFFER_SECONDS;
        timer.timerSprite = ring;
        menu.Timer = timer;

        menu.coinsCaption = ui.Text("CoinsCaption", card, new Vector2(0f, -40f), 26f, NoMoreBallsTexts.ForCoins).SceneObject;
        var coins = ui.Button("GetBallsForCoinsButton", card, new Vector2(0f, -115f), new Vector2(220f, 80f), UiSpriteNames.BUTTON, null, menu.OnGetMoreBallsForCoins);
        ui.Sprite("CoinIcon", coins.Transform, new Vector2(-40f, 0f), new Vector2(40f, 40f), UiSpriteNames.COIN);
        ui.Label("Price", coins.Transform, new Vector2(-12f, 0f), 34f, menu.BallsPrice.ToString(CultureInfo.InvariantCulture), null, TextAlignment.Left);
        coins.DefaultFocus = true;
        menu.GetBallsForCoinsBtn = coins.SceneObject;
        menu.adsCaption = ui.Text("AdsCaption", card, new Vector2(0f, -40f), 26f, NoMoreBallsTexts.ForAd).SceneObject;
        menu.GetBallsForAdBtn = ui.Button("GetBallsForAdButton", card, new Vector2(0f, -115f), new Vector2(220f, 80f), UiSpriteNames.BUTTON, UiSpriteNames.AD_VIDEO, menu.OnGetMoreBallsForAds).SceneObject;

        ui.Button("MainMenuButton", card, new Vector2(-80f, -230f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.HOME, menu.OnMainMenuPressed);
        ui.Button("RestartButton", card, new Vector2(80f, -230f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.RESTART, menu.OnRestartPressed);
        return menu;
    }
}
