/*
 * Builds three small dialogs, each from a DialogLayout with a card, a line of text and a row of
 * buttons, and each with its own sorting order. Every method returns the menu whose handlers its
 * buttons call. They differ in what lies behind the card: a shade for the sign-in offer, a
 * backdrop for the yes-or-no question, and nothing added here for the age card. Purpose is shared
 * text fitting that Login uses and other cards may call.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The sign-in offer, the age question and the main menu's yes-or-no question.</summary>
public static class MenuPanelTemplates
{
    public static LoginMenu Login(Scene scene, Transform parent, SoundSource press, DialogLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.LOGIN_ORDER, press);
        var menu = ui.Panel<LoginMenu>("LoginMenu", parent, animate: true);
        ui.Shade(menu);
        var card = ui.TitledCard(menu, layout.Card, LoginTexts.Title);
        Purpose(ui, card, layout.Line, LoginTexts.Purpose);
        ui.TextButton("OkButton", card, layout.Buttons.Slot(-1f), LoginTexts.SignIn, menu.OnOkPressed).DefaultFocus = true;
        ui.TextButton("CancelButton", card, layout.Buttons.Slot(1f), LoginTexts.NotNow, menu.OnCancelPressed);
        return menu;
    }

    /// <summary>The one line that says what a first start's card is for.</summary>
    public static void Purpose(UiBuilder ui, Frame card, TextSpot spot, LocalizedText text)
    {
        // The text call hands back another component, so the label is fetched from the same object
        // to set its widths.
        var line = ui.Text("Purpose", card, spot, text, UiLayout.Caption).GetComponent<UILabel>()!;
        // The width comes from the card's frame, so the line follows a card of another size
        // without a layout value of its own.
        line.FitWidth = card.Size.X - UiLayout.TEXT_ROOM;
        line.Size = line.Size with { X = line.FitWidth };
    }

    /// <summary>"No" has the focus: the key that reached this question by accident keeps the player where they were.</summary>
    public static ConfirmMenu Confirm(Scene scene, Transform parent, SoundSource press, DialogLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.CONFIRM_ORDER, press);
        var menu = ui.Panel<ConfirmMenu>("ConfirmMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, layout.Card);
        // Both questions stand at the same spot and would print over each other if shown together.
        // They are left as made here; the menu gets both objects so that it can show the one being
        // asked, and the same two buttons answer either.
        menu.SignOutQuestion = ui.Text("SignOutQuestion", card, layout.Line, MainMenuTexts.SignOutQuestion).SceneObject;
        menu.QuitQuestion = ui.Text("QuitQuestion", card, layout.Line, MainMenuTexts.QuitQuestion).SceneObject;
        ui.TextButton("YesButton", card, layout.Buttons.Slot(-1f), MainMenuTexts.Yes, menu.OnYesPressed);
        ui.TextButton("NoButton", card, layout.Buttons.Slot(1f), MainMenuTexts.No, menu.OnNoPressed).DefaultFocus = true;
        return menu;
    }

    /// <summary>
    /// The text and one round button in the row's middle slot are all this card has; its only press
    /// goes to the menu's close handler.
    /// </summary>
    public static AgeCheckingMenu AgeCheck(Scene scene, Transform parent, SoundSource press, DialogLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.AGE_ORDER, press);
        var menu = ui.Panel<AgeCheckingMenu>("AgeCheckingMenu", parent, animate: true);
        var card = ui.Card(menu, layout.Card);
        ui.Text("Text", card, layout.Line, AgeCheckTexts.Title);
        CompletedPanelTemplate.RoundButton(ui, card, "CloseButton", layout.Buttons.Slot(0f), UiSpriteNames.CLOSE, menu.OnClosePressed);
        return menu;
    }
}
