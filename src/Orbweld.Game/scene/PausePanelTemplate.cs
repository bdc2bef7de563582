using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The pause card over the dimmed board: resume, restart, the main menu, the level's ball tips and coins for an ad.</summary>
public static class PausePanelTemplate
{
    /// <summary>The card with every button shown; it shrinks from the bottom for each button that is not.</summary>
    private static readonly Vector2 cardSize = new(440f, 665f);
    private const float FIRST_BUTTON_FROM_TOP = 155f;
    private const float BUTTON_STEP = 105f;
    private const float LAST_BUTTON_TO_BOTTOM = 90f;

    public static PauseMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.PAUSE_ORDER, press);
        var menu = ui.Panel<PauseMenu>("PauseMenu", parent, animate: true);
        ui.Shade(menu);
        ui.Sound(menu.SceneObject, UiClips.COINS);
        menu.GemsAdded = UiClips.COINS;
        var card = ui.TitledCard(menu, Vector2.Zero, cardSize, PauseTexts.Title);
        menu.Card = card.SceneObject.GetComponent<UISprite>();
        menu.FirstButtonFromTop = FIRST_BUTTON_FROM_TOP;
        menu.ButtonStep = BUTTON_STEP;
        menu.LastButtonToBottom = LAST_BUTTON_TO_BOTTOM;
        // The header and its title keep to the card's top edge as it fits its buttons.
        menu.Top.AddRange(card.Children.ToArray());
        var resume = ui.TextButton("ResumeButton", card, Vector2.Zero, UiLayout.WideButton, PauseTexts.Resume, menu.OnResumePressed);
        resume.DefaultFocus = true;
        resume.Shortcut = UIShortcut.Pause;
        var restart = ui.TextButton("RestartButton", card, Vector2.Zero, UiLayout.WideButton, PauseTexts.Restart, menu.OnRestartPressed);
        var mainMenu = ui.TextButton("MainMenuButton", card, Vector2.Zero, UiLayout.WideButton, PauseTexts.MainMenu, menu.OnMainMenuPressed);
        var tips = ui.TextButton("TipsButton", card, Vector2.Zero, UiLayout.WideButton, PauseTexts.BallTips, menu.OnTipsPressed);
        menu.TipsBtn = tips.SceneObject;
        var ad = ui.TextButton("GetGemsForAdsButton", card, Vector2.Zero, UiLayout.WideButton, PauseTexts.FreeCoins, menu.OnWatchAdsPressed, UiSpriteNames.BUTTON_SMALL);
        ui.Sprite("AdIcon", ad.Transform, new Vector2(-125f, 0f), new Vector2(40f, 40f), UiSpriteNames.AD_VIDEO);
        menu.GetGemsForAdsBtn = ad.SceneObject;
        menu.Buttons.AddRange([resume.Transform, restart.Transform, mainMenu.Transform, tips.Transform, ad.Transform]);
        menu.Fit();
        return menu;
    }
}
