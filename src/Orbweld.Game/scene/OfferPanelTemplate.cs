/*
 * Builds the out-of-shots card and returns the NoMoreBallsMenu that runs it. Build fits the title
 * beside the close button, stacks the countdown ring from two sprites and a CircleTimer, then
 * makes the coin and ad offers and the two buttons at the foot. The menu receives the timer and
 * both offers' captions and buttons, because which offer shows is decided after the build.
 */
using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The out-of-shots card: the draining ring, the two ways to buy 14 shots, and the ways out.</summary>
public static class OfferPanelTemplate
{
    public static NoMoreBallsMenu Build(Scene scene, Transform parent, SoundSource press, OfferLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.OFFER_ORDER, press);
        var menu = ui.Panel<NoMoreBallsMenu>("NoMoreBallsMenu", parent, animate: true);
        menu.InputDelay = UiSettings.RESULT_INPUT_DELAY;
        var card = ui.Card(menu, layout.Card);
        var title = ui.Text("Title", card, layout.Title, NoMoreBallsTexts.Title).GetComponent<UILabel>()!;
        // The close button sits on the header's right: the title keeps to the room left of it.
        float titleX = layout.Title.At.Offset.X;
        float closeX = layout.Close.At.Offset.X;
        // The title is centred on its own place, so its room is twice the distance from there to
        // the gap before the close button. With the title at 0, the button at 4 and 1 wide, and a
        // gap of 0.25, that is 2 * (4 - 0.5 - 0.25) = 6.5. Only the offsets are compared, so both
        // places must be anchored to the same point of the card.
        title.FitWidth = 2f * (closeX - layout.Close.Size.X / 2f - layout.TitleGap - titleX);
        title.Size = title.Size with { X = title.FitWidth };
        ui.Button("CloseButton", card, layout.Close, UiSpriteNames.BUTTON_SMALL, UiSpriteNames.CLOSE, menu.OnCancelPressed);

        var timerObject = ui.Group("Timer", card, layout.Timer);
        var ring = new Box(Place.Centre(0f, 0f), layout.Ring);
        // Both rings share one box, so the faint one shows through wherever the yellow one has
        // drained.
        ui.Sprite("RingBack", timerObject.Transform, ring, UiSpriteNames.TIMER_RING, new Color(1f, 1f, 1f, 0.18f));
        var fill = ui.Sprite("Ring", timerObject.Transform, ring, UiSpriteNames.TIMER_RING, GameplayMenu.Yellow);
        fill.FillDirection = FillDirection.Radial360;
        // The number is read from the menu's own constant, so the label cannot drift from it.
        ui.Label("Shots", timerObject.Transform, new TextSpot(Place.Centre(0f, 0f), layout.ShotsFont), "+" + NoMoreBallsMenu.REWARDED_BALLS_COUNT.ToString(CultureInfo.InvariantCulture));
        var timer = timerObject.AddComponent<CircleTimer>();
        timer.Seconds = UiSettings.OFFER_SECONDS;
        timer.timerSprite = fill;
        menu.Timer = timer;

        menu.coinsCaption = ui.Text("CoinsCaption", card, layout.Caption, NoMoreBallsTexts.ForCoins).SceneObject;
        var coins = ui.Button("GetBallsForCoinsButton", card, layout.Buy, UiSpriteNames.BUTTON, null, menu.OnGetMoreBallsForCoins);
        ui.Sprite("CoinIcon", coins.Transform, layout.CoinIcon, UiSpriteNames.COIN);
        // The price is written once, at build time; a later change to the menu's price would not
        // reach this label by itself.
        ui.Label("Price", coins.Transform, layout.Price, menu.BallsPrice.ToString(CultureInfo.InvariantCulture), null, TextAlignment.Left);
        coins.DefaultFocus = true;
        menu.GetBallsForCoinsBtn = coins.SceneObject;
        // The ad offer reuses the coin offer's caption spot and button box, so the two must not
        // show together. Default focus is given to the coin button alone.
        menu.adsCaption = ui.Text("AdsCaption", card, layout.Caption, NoMoreBallsTexts.ForAd).SceneObject;
        menu.GetBallsForAdBtn = ui.Button("GetBallsForAdButton", card, layout.Buy, UiSpriteNames.BUTTON, UiSpriteNames.AD_VIDEO, menu.OnGetMoreBallsForAds).SceneObject;

        CompletedPanelTemplate.RoundButton(ui, card, "MainMenuButton", layout.Buttons.Slot(-1f), UiSpriteNames.HOME, menu.OnMainMenuPressed);
        CompletedPanelTemplate.RoundButton(ui, card, "RestartButton", layout.Buttons.Slot(1f), UiSpriteNames.RESTART, menu.OnRestartPressed);
        return menu;
    }
}
