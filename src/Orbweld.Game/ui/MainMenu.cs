using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The main menu: the level list or the endless game, settings, the tutorial, languages,
/// sign-in and leaderboards, and quitting. The back key quits only when the menu is alone on
/// screen.
/// </summary>
public class MainMenu : Menu
{
    public const string EXIT_LOG_LINE = "Exit game pressed";

    public SceneObject? SignInBtn;
    public SceneObject? SignOutBtn;

    /// <summary>Asks before signing out or quitting; without it they act at once.</summary>
    public ConfirmMenu? Confirm;
#pragma warning disable IDE1006 // the scene knows the label by this name
    public UILabel? GameVersion;
#pragma warning restore IDE1006

    /// <summary>Hides the banner, clears the board and returns the backdrop to its colour, then opens.</summary>
    public override bool Show()
    {
        AdManager?.HideBanner();
        Balls?.Clear();
        GameManager?.Background?.SetDefaultColor();
        return base.Show();
    }

    public void OnPlayPressed()
    {
        var ui = UIManager;
        if (InProcess || ui?.LevelList is null)
            return;
        Balls.EndlessMode = false;
        ui.ShowPanel(this, ui.LevelList);
    }

    public void OnPlayEndlessPressed()
    {
        var ui = UIManager;
        if (InProcess || ui?.Gameplay is null)
            return;
        Balls.EndlessMode = true;
        ui.ShowPanel(this, ui.Gameplay);
    }

    /// <summary>The level editor, where the player draws levels of their own.</summary>
    public void OnCreatePressed()
    {
        var ui = UIManager;
        if (InProcess || ui?.Editor is null)
            return;
        ui.ShowPanel(this, ui.Editor);
    }

    public void OnSettingsPressed() => UIManager?.Settings?.Show();

    public void OnInfoPressed() => UIManager?.Info?.Show();

    public void OnLanguagePressed() => UIManager?.LanguageMenu?.Show();

    public void OnSignInPressed() => PlayGameServiceManager?.Authenticate();

    public void OnSignOutPressed()
    {
        if (Confirm is null)
            SignOut();
        else
            Confirm.AskSignOut(SignOut);
    }

    private void SignOut() => PlayGameServiceManager?.SignOut();

    public void OnLeaderboardPressed() => PlayGameServiceManager?.ShowLeaderboard();

    /// <summary>This game's store page, where a player rates it.</summary>
    public void OnLikePressed() => GameManager?.Like();

    public void OnOrbweldProPressed() => GameManager?.GoToApp(ShareSettings.PAID_EDITION_ID);

    public void OnSharePressed() => GameManager?.ShareGame();

    public void OnFacebookPressed() => GameManager?.GoToFacebook();

    public void OnMoreGamesPressed() => GameManager?.MoreGames();

    public void OnQuitPressed()
    {
        if (Confirm is null)
            Scene.Quit();
        else
            Confirm.AskQuit(Scene.Quit);
    }

    /// <summary>
    /// Shows the button that fits the sign-in state. The stored flag follows the state only when
    /// it differs and no sign-in is under way: a silent sign-in still pending at start must not
    /// clear the flag, or the next start would neither sign in nor offer it.
    /// </summary>
    public void SetSignInBtnState(bool signetIn)
    {
        SignInBtn?.SetActive(!signetIn);
        SignOutBtn?.SetActive(signetIn);
        if (PlayGameServiceManager is { Authenticating: true })
            return;
        if (PlayGameServiceManager.IsSignetIn != signetIn)
            PlayGameServiceManager.IsSignetIn = signetIn;
    }

    protected override void Start()
    {
        if (GameVersion is not null)
            GameVersion.Text = Orbweld_Engine.GameVersion.Format("v.{0}");
    }

    protected override void Update()
    {
        if (PlayGameServiceManager is { } services)
            SetSignInBtnState(services.Authenticated);
    }

    /// <summary>Quits when the main menu is the only panel showing; with another panel over it the back key is that panel's.</summary>
    protected override void OnBackPressed()
    {
        var active = UIManager?.GetActivePanels();
        if (active is not { Count: 1 } || active[0].Name != Name)
            return;
        Scene.Log.Info(EXIT_LOG_LINE);
        Scene.Quit();
    }
}
