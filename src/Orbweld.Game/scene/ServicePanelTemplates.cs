/*
 * Builds two panels from a layout record: each method creates the menu, covers what is behind it
 * with a backdrop, fills a card and hands the menu the widgets it must change later. Texts known
 * in advance are set here, while rows, names and typed text start empty for the menu to fill.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The game services' own panels: the boards' screen and the local sign-in.</summary>
public static class ServicePanelTemplates
{
    public static LeaderboardMenu Leaderboard(Scene scene, Transform parent, SoundSource press, LeaderboardLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.LEADERBOARD_ORDER, press);
        var menu = ui.Panel<LeaderboardMenu>("LeaderboardMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, layout.Card);
        ui.Text("Title", card, layout.Title, LeaderboardTexts.Title);
        // The titles share one spot, so the menu needs their objects by board index to show one at
        // a time.
        for (int i = 0; i < LeaderboardTexts.Boards.Count; i++)
            menu.BoardTitles[i] = ui.Text("Board" + i, card, layout.Board, LeaderboardTexts.Boards[i], UiLayout.Caption).SceneObject;
        var rows = ui.Label("Rows", card, layout.Rows, "");
        rows.Size = layout.RowsSize;
        menu.RowsText = rows;
        ui.TextButton("NextButton", card, layout.Next, LeaderboardTexts.Next, menu.OnNextPressed).DefaultFocus = true;
        CompletedPanelTemplate.RoundButton(ui, card, "BackButton", layout.Back, UiSpriteNames.BACK, menu.OnClosePressed);
        return menu;
    }

    public static ProfileMenu Profiles(Scene scene, Transform parent, SoundSource press, ProfilesLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.PROFILE_ORDER, press);
        var menu = ui.Panel<ProfileMenu>("ProfileMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, layout.Card);
        ui.Text("Title", card, layout.Title, ProfileTexts.Title);
        for (int i = 0; i < ProfileMenu.SHOWN_PROFILES; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, which would equal
            // SHOWN_PROFILES by the time a button is pressed.
            int index = i;
            // Moving down is a negative y: with a step of 80, the third button sits 160 below the
            // first.
            var place = layout.FirstProfile with { At = layout.FirstProfile.At.Moved(0f, -i * layout.ProfileStep) };
            var button = ui.Button("Profile" + i, card, place, UiSpriteNames.BUTTON, null, () => menu.OnProfilePressed(index));
            menu.ProfileLabels[i] = ui.Label("Name", button.Transform, new TextSpot(Place.Centre(0f, 0f), UiLayout.BUTTON_FONT), "");
            if (i == 0)
                button.DefaultFocus = true;
        }
        ui.Text("NewName", card, layout.NewName, ProfileTexts.NewName, UiLayout.Caption);
        menu.TypedText = ui.Label("Typed", card, layout.Typed, "");
        // Slots -1 and 1 lie either side of the row's middle, which stays empty.
        ui.TextButton("CreateButton", card, layout.Buttons.Slot(-1f), ProfileTexts.Create, () => menu.OnCreatePressed());
        ui.TextButton("CancelButton", card, layout.Buttons.Slot(1f), ProfileTexts.Cancel, menu.OnCancelPressed);
        return menu;
    }
}
