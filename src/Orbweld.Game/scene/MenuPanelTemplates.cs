using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The sign-in offer, the age question and the main menu's yes-or-no question.</summary>
public static class MenuPanelTemplates
{
    private static readonly Vector2 smallCard = new(460f, 360f);
    private static readonly Vector2 confirmCard = new(460f, 240f);

    public static LoginMenu Login(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.LOGIN_ORDER, press);
        var menu = ui.Panel<LoginMenu>("LoginMenu", parent, animate: true);
        ui.Shade(menu);
        var card = ui.TitledCard(menu, Vector2.Zero, smallCard, LoginTexts.Title);
        Purpose(ui, card, new Vector2(0f, 30f), smallCard.X, LoginTexts.Purpose);
        ui.TextButton("OkButton", card, new Vector2(-110f, -110f), new Vector2(190f, 80f), LoginTexts.SignIn, menu.OnOkPressed).DefaultFocus = true;
        ui.TextButton("CancelButton", card, new Vector2(110f, -110f), new Vector2(190f, 80f), LoginTexts.NotNow, menu.OnCancelPressed);
        return menu;
    }

    /// <summary>The one line that says what a first start's card is for.</summary>
    public static void Purpose(UiBuilder ui, Transform card, Vector2 at, float cardWidth, LocalizedText text)
    {
        var line = ui.Text("Purpose", card, at, 21f, text, UiLayout.Caption).GetComponent<UILabel>()!;
        line.FitWidth = cardWidth - 40f;
        line.Size = new Vector2(line.FitWidth, line.Size.Y);
    }

    /// <summary>"No" has the focus: the key that reached this question by accident keeps the player where they were.</summary>
    public static ConfirmMenu Confirm(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.CONFIRM_ORDER, press);
        var menu = ui.Panel<ConfirmMenu>("ConfirmMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, Vector2.Zero, confirmCard).Transform;
        float top = confirmCard.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        menu.SignOutQuestion = ui.Text("SignOutQuestion", card, new Vector2(0f, top), UiLayout.TITLE_FONT, MainMenuTexts.SignOutQuestion).SceneObject;
        menu.QuitQuestion = ui.Text("QuitQuestion", card, new Vector2(0f, top), UiLayout.TITLE_FONT, MainMenuTexts.QuitQuestion).SceneObject;
        ui.TextButton("YesButton", card, new Vector2(-110f, -40f), new Vector2(190f, 80f), MainMenuTexts.Yes, menu.OnYesPressed);
        ui.TextButton("NoButton", card, new Vector2(110f, -40f), new Vector2(190f, 80f), MainMenuTexts.No, menu.OnNoPressed).DefaultFocus = true;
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
