/*
 * Builds two separate panels, the leaderboard and the profile chooser, each with its own UiBuilder
 * and sorting order. Both follow one path: panel, backdrop, card, title placed from the card's top
 * edge, then contents and bottom buttons. The labels whose text changes are created empty and
 * handed to the menu component, which keeps the references.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The game services' own panels: the boards' screen and the local sign-in.</summary>
public static class ServicePanelTemplates
{
    public const int LEADERBOARD_ORDER = 7200;
    public const int PROFILE_ORDER = 8600;
    public const float ROWS_FONT = 24f;

    private static readonly Vector2 boardsCard = new(500f, 760f);
    private static readonly Vector2 profileCard = new(480f, 640f);

    public static LeaderboardMenu Leaderboard(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, LEADERBOARD_ORDER, press);
        var menu = ui.Panel<LeaderboardMenu>("LeaderboardMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, Vector2.Zero, boardsCard).Transform;
        float top = boardsCard.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, LeaderboardTexts.Title);
        // Every board's title is placed at the same spot, so the menu must show one at a time.
        // Index i means the same board in Boards and in BoardTitles.
        for (int i = 0; i < LeaderboardTexts.Boards.Count; i++)
            menu.BoardTitles[i] = ui.Text("Board" + i, card, new Vector2(0f, top - 70f), UiLayout.TEXT_FONT, LeaderboardTexts.Boards[i], UiLayout.Caption).SceneObject;
        var rows = ui.Label("Rows", card, new Vector2(0f, 20f), ROWS_FONT, "");
        // The size leaves 20 units free on each side of the card. Centred at 20 and 460 high, the
        // area runs from 250 down to -210, clear of the Next button, whose top edge is at -270.
        rows.Size = new Vector2(boardsCard.X - 40f, 460f);
        menu.RowsText = rows;
        ui.TextButton("NextButton", card, new Vector2(-80f, -boardsCard.Y / 2f + 70f), new Vector2(260f, 80f), LeaderboardTexts.Next, menu.OnNextPressed).DefaultFocus = true;
        ui.Button("BackButton", card, new Vector2(150f, -boardsCard.Y / 2f + 70f), UiLayout.RoundButton, UiSpriteNames.BUTTON_ROUND, UiSpriteNames.BACK, menu.OnClosePressed);
        return menu;
    }

    public static ProfileMenu Profiles(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, PROFILE_ORDER, press);
        var menu = ui.Panel<ProfileMenu>("ProfileMenu", parent, animate: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var card = ui.Card(menu, Vector2.Zero, profileCard).Transform;
        float top = profileCard.Y / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET;
        ui.Text("Title", card, new Vector2(0f, top), UiLayout.TITLE_FONT, ProfileTexts.Title);
        for (int i = 0; i < ProfileMenu.SHOWN_PROFILES; i++)
        {
            // The handler needs its own copy: a for loop has one shared i, so every button would
            // otherwise report SHOWN_PROFILES, the value i has after the loop.
            int index = i;
            // Rows are 70 high and 80 apart, which leaves gaps of 10. They grow downwards towards
            // the new-name caption, which stays fixed at -90, so a larger SHOWN_PROFILES needs the
            // layout checked.
            var button = ui.Button("Profile" + i, card, new Vector2(0f, top - 90f - i * 80f), new Vector2(360f, 70f), UiSpriteNames.BUTTON, null, () => menu.OnProfilePressed(index));
            menu.ProfileLabels[i] = ui.Label("Name", button.Transform, Vector2.Zero, UiLayout.BUTTON_FONT, "");
            if (i == 0)
                button.DefaultFocus = true;
        }
        ui.Text("NewName", card, new Vector2(0f, -90f), 22f, ProfileTexts.NewName, UiLayout.Caption);
        menu.TypedText = ui.Label("Typed", card, new Vector2(0f, -130f), UiLayout.TEXT_FONT, "");
        ui.TextButton("CreateButton", card, new Vector2(-110f, -profileCard.Y / 2f + 70f), new Vector2(200f, 80f), ProfileTexts.Create, () => menu.OnCreatePressed());
        ui.TextButton("CancelButton", card, new Vector2(110f, -profileCard.Y / 2f + 70f), new Vector2(200f, 80f), ProfileTexts.Cancel, menu.OnCancelPressed);
        return menu;
    }
}
