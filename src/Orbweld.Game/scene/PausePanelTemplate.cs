using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The pause card over the dimmed board: resume, restart, the main menu, the level's ball tips and coins for an ad.</summary>
public static class PausePanelTemplate
{
    public static PauseMenu Build(Scene scene, Transform parent, SoundSource press, PauseLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.PAUSE_ORDER, press);
        var menu = ui.Panel<PauseMenu>("PauseMenu", parent, animate: true);
        ui.Shade(menu);
        ui.Sound(menu.SceneObject, UiClips.COINS);
        menu.GemsAdded = UiClips.COINS;
        var card = ui.TitledCard(menu, layout.Card, PauseTexts.Title);
        menu.Card = card.Transform.SceneObject.GetComponent<UISprite>();
        menu.FirstButtonFromTop = layout.FirstButtonFromTop;
        menu.ButtonStep = layout.ButtonStep;
        menu.LastButtonToBottom = layout.LastButtonToBottom;
        // The header and its title keep to the card's top edge as it fits its buttons.
        menu.Top.AddRange(card.Transform.Children.ToArray());
        // The menu places the buttons when it fits the card to them.
        var button = new Box(Place.Centre(0f, 0f), layout.Button);
        var resume = ui.TextButton("ResumeButton", card, button, PauseTexts.Resume, menu.OnResumePressed);
        resume.DefaultFocus = true;
        resume.Shortcut = UIShortcut.Pause;
        var restart = ui.TextButton("RestartButton", card, button, PauseTexts.Restart, menu.OnRestartPressed);
        var mainMenu = ui.TextButton("MainMenuButton", card, button, PauseTexts.MainMenu, menu.OnMainMenuPressed);
        var tips = ui.TextButton("TipsButton", card, button, PauseTexts.BallTips, menu.OnTipsPressed);
        menu.TipsBtn = tips.SceneObject;
        var ad = ui.TextButton("GetGemsForAdsButton", card, button, PauseTexts.FreeCoins, menu.OnWatchAdsPressed, UiSpriteNames.BUTTON_SMALL);
        ui.Sprite("AdIcon", ad.Transform, layout.AdIcon, UiSpriteNames.AD_VIDEO);
        menu.GetGemsForAdsBtn = ad.SceneObject;
        menu.Buttons.AddRange([resume.Transform, restart.Transform, mainMenu.Transform, tips.Transform, ad.Transform]);
        menu.Fit();
        return menu;
    }
}
