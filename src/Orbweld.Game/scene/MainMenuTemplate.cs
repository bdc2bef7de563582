/*
 * Builds the main menu's object tree and returns the MainMenu whose handlers take the presses.
 * Build lays out the title, the logo and the two play buttons from their own boxes, then passes
 * the other choices to Grid, which works out each button's place from a running cell number. The
 * order of the Grid calls is therefore the order on screen. The menu also keeps the two sign-in
 * objects and the version label, which change after the build.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The main menu, the one panel showing when the scene starts: the title, the two ways to
/// play, and a grid of the other choices, with the version at the foot.
/// </summary>
public static class MainMenuTemplate
{
    public static MainMenu Build(Scene scene, Transform parent, SoundSource press, MainMenuLayout layout)
    {
        var ui = new UiBuilder(scene, UiLayout.MAIN_ORDER, press);
        var menu = ui.Panel<MainMenu>("MainMenu", parent, animate: true, active: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var screen = UiBuilder.PlayArea(menu.Panel!.Transform);
        ui.Label("Title", screen, layout.Title, "ORBWELD", GameplayMenu.Yellow);
        ui.Sprite("Logo", screen, layout.Logo, SpriteNames.BALL, new Color(0.3f, 0.75f, 1f, 1f));
        var play = ui.TextButton("PlayButton", screen, layout.Play, MainMenuTexts.Play, menu.OnPlayPressed);
        play.DefaultFocus = true;
        ui.Sprite("PlayIcon", play.Transform, layout.PlayIcon, UiSpriteNames.PLAY);
        ui.TextButton("EndlessButton", screen, layout.Endless, MainMenuTexts.Endless, menu.OnPlayEndlessPressed);

        // Cells run left to right, then down, two to a row, so a button put in between moves the
        // later ones on by one place.
        int cell = 0;
        Grid(ui, screen, layout, cell++, "SettingsButton", MainMenuTexts.Settings, menu.OnSettingsPressed);
        Grid(ui, screen, layout, cell++, "InfoButton", MainMenuTexts.HowToPlay, menu.OnInfoPressed);
        Grid(ui, screen, layout, cell++, "LanguageButton", SettingsTexts.Language, menu.OnLanguagePressed);
        Grid(ui, screen, layout, cell++, "LeaderboardButton", MainMenuTexts.Leaderboards, menu.OnLeaderboardPressed);
        // The two sign-in buttons share a place: one shows at a time.
        menu.SignInBtn = Grid(ui, screen, layout, cell, "SignInButton", MainMenuTexts.SignIn, menu.OnSignInPressed).SceneObject;
        // The count goes up only here, not at the sign-in button before it, which is what gives
        // both of them cell 4.
        menu.SignOutBtn = Grid(ui, screen, layout, cell++, "SignOutButton", MainMenuTexts.SignOut, menu.OnSignOutPressed).SceneObject;
        // The menu starts out offering sign-in; with both objects active the two buttons would lie
        // on top of each other.
        menu.SignOutBtn.SetActive(false);
        Grid(ui, screen, layout, cell++, "LikeButton", MainMenuTexts.Rate, menu.OnLikePressed);
        Grid(ui, screen, layout, cell++, "FacebookButton", MainMenuTexts.Follow, menu.OnFacebookPressed);
        Grid(ui, screen, layout, cell++, "MoreGamesButton", MainMenuTexts.MoreGames, menu.OnMoreGamesPressed);
        Grid(ui, screen, layout, cell++, "ShareButton", MainMenuTexts.Share, menu.OnSharePressed);
        Grid(ui, screen, layout, cell++, "CreateButton", EditorTexts.Create, menu.OnCreatePressed);
        // This is cell 10, so it opens the sixth row on the left.
        Grid(ui, screen, layout, cell, "QuitButton", MainMenuTexts.Quit, menu.OnQuitPressed);
        // Built empty: the text is left to the menu, which gets the label.
        menu.GameVersion = ui.Label("GameVersion", screen, layout.Version, "", UiLayout.Caption);
        return menu;
    }

    private static UIButton Grid(UiBuilder ui, Frame screen, MainMenuLayout layout, int cell, string name, LocalizedText caption, Action onClick)
    {
        // The remainder picks the column and the whole-number half picks the row. Cell 5 gives 0.5
        // of a column step to the right and two row steps down; cell 4 gives the same row, half a
        // step to the left.
        var at = layout.GridTop.Moved((cell % 2 - 0.5f) * layout.ColumnStep, -(cell / 2) * layout.RowStep);
        var button = ui.Button(name, screen, new Box(at, layout.GridButton), UiSpriteNames.BUTTON_SMALL, null, onClick);
        var text = ui.Text("Caption", button.Transform, new TextSpot(Place.Centre(0f, 0f), layout.GridFont), caption).GetComponent<UILabel>()!;
        // Captions differ in length from language to language, so the fitting width and the
        // label's own width are both held to the button less its caption room.
        text.FitWidth = layout.GridButton.X - layout.GridCaptionRoom;
        text.Size = text.Size with { X = text.FitWidth };
        return button;
    }
}
