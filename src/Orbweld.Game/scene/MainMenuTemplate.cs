using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The main menu, the one panel showing when the scene starts: the title, the two ways to
/// play, and a grid of the other choices, with the version at the foot.
/// </summary>
public static class MainMenuTemplate
{
    private static readonly Vector2 gridButton = new(236f, 64f);
    private const float GRID_X = 124f;
    private const float GRID_TOP = -40f;
    private const float GRID_STEP = 74f;
    private const float GRID_FONT = 24f;

    public static MainMenu Build(Scene scene, Transform parent, SoundSource press)
    {
        var ui = new UiBuilder(scene, UiLayout.MAIN_ORDER, press);
        var menu = ui.Panel<MainMenu>("MainMenu", parent, animate: true, active: true);
        ui.Backdrop(menu, UiLayout.Backdrop);
        var content = menu.Panel!.Transform;
        ui.Label("Title", content, new Vector2(0f, 390f), 72f, "ORBWELD", GameplayMenu.Yellow);
        ui.Sprite("Logo", content, new Vector2(0f, 295f), new Vector2(84f, 84f), SpriteNames.BALL, new Color(0.3f, 0.75f, 1f, 1f));
        var play = ui.TextButton("PlayButton", content, new Vector2(0f, 175f), UiLayout.WideButton, MainMenuTexts.Play, menu.OnPlayPressed);
        play.DefaultFocus = true;
        ui.Sprite("PlayIcon", play.Transform, new Vector2(-110f, 0f), new Vector2(44f, 44f), UiSpriteNames.PLAY);
        ui.TextButton("EndlessButton", content, new Vector2(0f, 70f), UiLayout.WideButton, MainMenuTexts.Endless, menu.OnPlayEndlessPressed);

        int cell = 0;
        Grid(ui, content, cell++, "SettingsButton", MainMenuTexts.Settings, menu.OnSettingsPressed);
        Grid(ui, content, cell++, "InfoButton", MainMenuTexts.HowToPlay, menu.OnInfoPressed);
        Grid(ui, content, cell++, "LanguageButton", SettingsTexts.Language, menu.OnLanguagePressed);
        Grid(ui, content, cell++, "LeaderboardButton", MainMenuTexts.Leaderboards, menu.OnLeaderboardPressed);
        // The two sign-in buttons share a place: one shows at a time.
        menu.SignInBtn = Grid(ui, content, cell, "SignInButton", MainMenuTexts.SignIn, menu.OnSignInPressed).SceneObject;
        menu.SignOutBtn = Grid(ui, content, cell++, "SignOutButton", MainMenuTexts.SignOut, menu.OnSignOutPressed).SceneObject;
        menu.SignOutBtn.SetActive(false);
        Grid(ui, content, cell++, "LikeButton", MainMenuTexts.Rate, menu.OnLikePressed);
        Grid(ui, content, cell++, "FacebookButton", MainMenuTexts.Follow, menu.OnFacebookPressed);
        Grid(ui, content, cell++, "MoreGamesButton", MainMenuTexts.MoreGames, menu.OnMoreGamesPressed);
        Grid(ui, content, cell++, "ShareButton", MainMenuTexts.Share, menu.OnSharePressed);
        Grid(ui, content, cell++, "CreateButton", EditorTexts.Create, menu.OnCreatePressed);
        Grid(ui, content, cell, "QuitButton", MainMenuTexts.Quit, menu.OnQuitPressed);
        menu.GameVersion = ui.Label("GameVersion", content, new Vector2(0f, -462f), 20f, "", UiLayout.Caption);
        return menu;
    }

    private static UIButton Grid(UiBuilder ui, Transform content, int cell, string name, LocalizedText caption, Action onClick)
    {
        var at = new Vector2(cell % 2 == 0 ? -GRID_X : GRID_X, GRID_TOP - cell / 2 * GRID_STEP);
        var button = ui.Button(name, content, at, gridButton, UiSpriteNames.BUTTON_SMALL, null, onClick);
        var text = ui.Text("Caption", button.Transform, Vector2.Zero, GRID_FONT, caption).GetComponent<UILabel>()!;
        text.FitWidth = gridButton.X - 20f;
        text.Size = new Vector2(gridButton.X - 20f, text.Size.Y);
        return button;
    }
}
