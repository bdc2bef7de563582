using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The main menu, the tutorial, the sign-in offer and the panels around play.</summary>
public static class MenuPanelTemplates
{
    private static readonly Vector2 smallCard = new(460f, 360f);

    /// <summary>The one panel showing when the scene starts.</summary>
    public static MainMenu Main(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.MAIN_ORDER, press);
        var menu = ui.Panel<MainMenu>("MainMenu", parent, animate: true, active: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var content = menu.Panel!.Transform;
        ui.Label("Title", content, new Vector2(0f, 250f), 76f, "ORBWELD", GameplayMenu.Yellow);
        ui.Sprite("Logo", content, new Vector2(0f, 130f), new Vector2(110f, 110f), SpriteNames.BALL, new Color(0.3f, 0.75f, 1f, 1f));
        var play = ui.TextButton("PlayButton", content, new Vector2(0f, -20f), UiLayout.WideButton, MenuTexts.Play, menu.OnPlayPressed);
        ui.Sprite("PlayIcon", play.Transform, new Vector2(-110f, 0f), new Vector2(44f, 44f), UiSpriteNames.PLAY);
        ui.TextButton("EndlessButton", content, new Vector2(0f, -135f), UiLayout.WideButton, MenuTexts.Endless, menu.OnEndlessPressed);
        return menu;
    }

    /// <summary>The tutorial card of level 1, over the board.</summary>
    public static InfoMenu Info(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.INFO_ORDER, press);
        var menu = ui.Panel<InfoMenu>("InfoMenu", parent, animate: true);
        var content = menu.Panel!.Transform;
        content.LocalPosition = new Vector3(0f, -40f, 0f);
        ui.Sprite("Card", content, Vector2.Zero, new Vector2(480f, 250f), UiSpriteNames.PANEL);
        ui.Sprite("Hand", content, new Vector2(-180f, -40f), new Vector2(72f, 72f), UiSpriteNames.TUTORIAL_HAND);
        ui.Text("Text", content, new Vector2(30f, 0f), 22f, ScreenTexts.Tutorial);
        ui.Button("CloseButton", content, new Vector2(212f, 98f), new Vector2(52f, 52f), UiSpriteNames.BUTTON_SMALL, UiSpriteNames.CLOSE, menu.OnClosePressed);
        return menu;
    }

    /// <summary>A panel of the menus around play: its title and a way back; its content comes with the menus.</summary>
    public static T Shell<T>(Scene scene, Transform parent, SoundSource press, string name, LocalText title, int order) where T : Menu, new()
    {
        var ui = new UiBuilder(scene, order, press);
        var menu = ui.Panel<T>(name, parent, animate: true);
        var card = ui.Card(menu, Vector2.Zero, smallCard).Transform;
        float top = smallCard.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, title);
        ui.Button("BackButton", card, new Vector2(0f, -110f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, menu.OnClosePressed);
        return menu;
    }

    public static LoginMenu Login(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.LOGIN_ORDER, press);
        var menu = ui.Panel<LoginMenu>("LoginMenu", parent, animate: true);
        var card = ui.Card(menu, Vector2.Zero, smallCard).Transform;
        ui.Text("Text", card, new Vector2(0f, 40f), UiLayout.TEXT_FONT, MenuTexts.SignIn);
        ui.TextButton("OkButton", card, new Vector2(-110f, -110f), new Vector2(190f, 80f), MenuTexts.Yes, menu.OnOkPressed);
        ui.TextButton("CancelButton", card, new Vector2(110f, -110f), new Vector2(190f, 80f), MenuTexts.No, menu.OnCancelPressed);
        return menu;
    }

    public static AgeCheckingMenu AgeCheck(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.AGE_ORDER, press);
        var menu = ui.Panel<AgeCheckingMenu>("AgeCheckingMenu", parent, animate: true);
        var card = ui.Card(menu, Vector2.Zero, smallCard).Transform;
        ui.Text("Text", card, new Vector2(0f, 40f), UiLayout.TEXT_FONT, MenuTexts.Age);
        ui.Button("CloseButton", card, new Vector2(0f, -110f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.CLOSE, menu.OnClosePressed);
        return menu;
    }
}
