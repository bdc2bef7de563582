using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The main menu, the tutorial, the sign-in offer and the panels around play.</summary>
public static class MenuPanelTemplates
{
    private static readonly Vector2 smallCard = new(460f, 360f);
    private static readonly Vector2 pauseCard = new(460f, 640f);

    /// <summary>The one panel showing when the scene starts.</summary>
    public static MainMenu Main(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.MAIN_ORDER, press);
        var menu = ui.Panel<MainMenu>("MainMenu", parent, animate: true, active: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var content = menu.Panel!.Transform;
        ui.Label("Title", content, new Vector2(0f, 250f), 76f, "ORBWELD", GameplayMenu.Yellow);
        ui.Sprite("Logo", content, new Vector2(0f, 130f), new Vector2(110f, 110f), SpriteNames.BALL, new Color(0.3f, 0.75f, 1f, 1f));
        var play = ui.TextButton("PlayButton", content, new Vector2(0f, -20f), UiLayout.WideButton, MainMenuTexts.Play, menu.OnPlayPressed);
        play.DefaultFocus = true;
        ui.Sprite("PlayIcon", play.Transform, new Vector2(-110f, 0f), new Vector2(44f, 44f), UiSpriteNames.PLAY);
        ui.TextButton("EndlessButton", content, new Vector2(0f, -135f), UiLayout.WideButton, MainMenuTexts.Endless, menu.OnEndlessPressed);
        return menu;
    }

    /// <summary>The tutorial card of level 1, over the board.</summary>
    public static InfoMenu Info(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.INFO_ORDER, press);
        var menu = ui.Panel<InfoMenu>("InfoMenu", parent, animate: true);
        var content = menu.Panel!.Transform;
        content.LocalPosition = new Vector3(0f, -40f, 0f);
        ui.Sprite("Card", content, Vector2.Zero, new Vector2(500f, 260f), UiSpriteNames.PANEL);
        ui.Text("Title", content, new Vector2(0f, 96f), 26f, InfoTexts.Title, GameplayMenu.Yellow);
        ui.Sprite("Hand", content, new Vector2(-190f, -30f), new Vector2(64f, 64f), UiSpriteNames.TUTORIAL_HAND);
        (LocalizedText Name, LocalizedText How)[] tips = [(InfoTexts.Aim, InfoTexts.AimHow), (InfoTexts.Shoot, InfoTexts.ShootHow), (InfoTexts.Swap, InfoTexts.SwapHow), (InfoTexts.Match, InfoTexts.MatchHow)];
        for (int k = 0; k < tips.Length; k++)
        {
            float y = 54f - k * 38f;
            ui.Text("Tip", content, new Vector2(-100f, y), 20f, tips[k].Name, GameplayMenu.Yellow);
            ui.Text("How", content, new Vector2(70f, y), UiLayout.SMALL_FONT, tips[k].How);
        }
        ui.TextButton("GotItButton", content, new Vector2(150f, -100f), new Vector2(150f, 50f), InfoTexts.GotIt, menu.OnClosePressed);
        return menu;
    }

    /// <summary>A panel of the menus around play: its title and a way back; its content comes with the menus.</summary>
    public static T Shell<T>(Scene scene, Transform parent, SoundSource press, string name, LocalizedText title, int order) where T : Menu, new()
    {
        var ui = new UiBuilder(scene, order, press);
        var menu = ui.Panel<T>(name, parent, animate: true);
        var card = ui.Card(menu, Vector2.Zero, smallCard).Transform;
        float top = smallCard.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, title);
        ui.Button("BackButton", card, new Vector2(0f, -110f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, menu.OnClosePressed);
        return menu;
    }

    public static PauseMenu Pause(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.PAUSE_ORDER, press);
        var menu = ui.Panel<PauseMenu>("PauseMenu", parent, animate: true);
        ui.Sound(menu.SceneObject, UiClips.COINS);
        menu.GemsAdded = UiClips.COINS;
        var card = ui.Card(menu, Vector2.Zero, pauseCard).Transform;
        float top = pauseCard.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, PauseTexts.Title);
        ui.TextButton("ResumeButton", card, new Vector2(0f, 80f), UiLayout.WideButton, PauseTexts.Resume, menu.OnResumePressed).DefaultFocus = true;
        ui.TextButton("RestartButton", card, new Vector2(0f, -25f), UiLayout.WideButton, PauseTexts.Restart, menu.OnRestartPressed);
        ui.TextButton("MainMenuButton", card, new Vector2(0f, -130f), UiLayout.WideButton, PauseTexts.MainMenu, menu.OnMainMenuPressed);
        var gems = ui.TextButton("GetGemsForAdsButton", card, new Vector2(0f, -235f), UiLayout.WideButton, PauseTexts.FreeCoins, menu.OnWatchAdsPressed);
        ui.Sprite("AdIcon", gems.Transform, new Vector2(-120f, 0f), new Vector2(44f, 44f), UiSpriteNames.AD_VIDEO);
        gems.SceneObject.SetActive(false);
        menu.GetGemsForAdsBtn = gems.SceneObject;
        return menu;
    }

    public static LoginMenu Login(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.LOGIN_ORDER, press);
        var menu = ui.Panel<LoginMenu>("LoginMenu", parent, animate: true);
        var card = ui.Card(menu, Vector2.Zero, smallCard).Transform;
        float top = smallCard.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, LoginTexts.Title);
        ui.Text("Line1", card, new Vector2(0f, 40f), 24f, LoginTexts.Line1);
        ui.Text("Line2", card, new Vector2(0f, 6f), 24f, LoginTexts.Line2);
        ui.TextButton("OkButton", card, new Vector2(-110f, -110f), new Vector2(190f, 80f), LoginTexts.SignIn, menu.OnOkPressed).DefaultFocus = true;
        ui.TextButton("CancelButton", card, new Vector2(110f, -110f), new Vector2(190f, 80f), LoginTexts.NotNow, menu.OnCancelPressed);
        return menu;
    }

    public static AgeCheckingMenu AgeCheck(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.AGE_ORDER, press);
        var menu = ui.Panel<AgeCheckingMenu>("AgeCheckingMenu", parent, animate: true);
        var card = ui.Card(menu, Vector2.Zero, smallCard).Transform;
        ui.Text("Text", card, new Vector2(0f, 40f), UiLayout.TEXT_FONT, AgeCheckTexts.Title);
        ui.Button("CloseButton", card, new Vector2(0f, -110f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.CLOSE, menu.OnClosePressed);
        return menu;
    }
}
