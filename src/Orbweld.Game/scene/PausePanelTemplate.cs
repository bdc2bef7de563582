using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The pause card over the dimmed board: resume, restart, the main menu, the level's ball tips and coins for an ad.</summary>
public static class PausePanelTemplate
{
    private static readonly Vector2 cardSize = new(440f, 680f);

    public static PauseMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.PAUSE_ORDER, press);
        var menu = ui.Panel<PauseMenu>("PauseMenu", parent, animate: true);
        ui.Shade(menu);
        ui.Sound(menu.SceneObject, UiClips.COINS);
        menu.GemsAdded = UiClips.COINS;
        var card = ui.Card(menu, Vector2.Zero, cardSize).Transform;
        float top = cardSize.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, PauseTexts.Title);
        var resume = ui.TextButton("ResumeButton", card, new Vector2(0f, 180f), UiLayout.WideButton, PauseTexts.Resume, menu.OnResumePressed);
        resume.DefaultFocus = true;
        resume.Shortcut = UIShortcut.Pause;
        ui.TextButton("RestartButton", card, new Vector2(0f, 75f), UiLayout.WideButton, PauseTexts.Restart, menu.OnRestartPressed);
        ui.TextButton("MainMenuButton", card, new Vector2(0f, -30f), UiLayout.WideButton, PauseTexts.MainMenu, menu.OnMainMenuPressed);
        menu.TipsBtn = ui.TextButton("TipsButton", card, new Vector2(0f, -135f), UiLayout.WideButton, PauseTexts.BallTips, menu.OnTipsPressed).SceneObject;
        var ad = ui.TextButton("GetGemsForAdsButton", card, new Vector2(0f, -245f), UiLayout.WideButton, PauseTexts.FreeCoins, menu.OnWatchAdsPressed, UiSpriteNames.BUTTON_SMALL);
        ui.Sprite("AdIcon", ad.Transform, new Vector2(-125f, 0f), new Vector2(40f, 40f), UiSpriteNames.AD_VIDEO);
        menu.GetGemsForAdsBtn = ad.SceneObject;
        return menu;
    }
}
