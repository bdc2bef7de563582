using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The screen manager: it holds the twelve main panels, the fonts, the UI camera and the black
/// overlay, and changes screens through black: fade in, hide the old panel, show the new one,
/// fade out. It listens to the board and the launcher and opens the screens their events call
/// for; they never reach for a panel themselves.
/// </summary>
public class UIManager : Singleton<UIManager>
{
    public float BlackSpeed = 1.5f;
    public MainMenu? Main;
    public InfoMenu? Info;
    public GameplayMenu? Gameplay;
    public DailyBonus? DailyBonus;
    public PauseMenu? Pause;
    public LevelCompletedMenu? LevelCompleted;
    public LevelListMenu? LevelList;
    public LevelFailedMenu? LevelFailed;
    public SettingsMenu? Settings;
    public NoMoreBallsMenu? NoMoreBalls;
    public LanguageMenu? LanguageMenu;
    public LoginMenu? LoginMenu;
    public EditorMenu? Editor;

    /// <summary>The special balls' tip card over play.</summary>
    public BallTipMenu? BallTip;
#pragma warning disable IDE1006 // the scene knows the UI camera by this name
    public Camera? uiCamera;
#pragma warning restore IDE1006
    public UISprite? Black;
    public string Font = "default";
    public string FontRus = "default";
    private readonly List<Menu> panels = new();

    /// <summary>The board the screens work with, handed over when the scene is built.</summary>
    public Balls? Balls;

    /// <summary>A panel over play wants the board still: the pause panel or a ball's tip.</summary>
    public bool PlayHeld => (Pause?.IsOpen ?? false) || (BallTip?.IsOpen ?? false);

    /// <summary>The main panels, in the manager's order.</summary>
    public IReadOnlyList<Menu> Panels => panels;

    /// <summary>
    /// Wired when the scene is built, before anything plays: the board's ends of a level, its
    /// combos and score resets, the launcher's shots, and the board's questions about the panels
    /// over play.
    /// </summary>
    public void Attach(Balls board, BallsGun gun, AdManager? ads = null, PlayGameServiceManager? services = null, GameManager? shell = null, CameraController? camera = null)
    {
        Balls = board;
        foreach (var panel in AllPanels().Append(BallTip).Concat(PanelsUnder(Transform)))
        {
            if (panel is null)
                continue;
            panel.UIManager = this;
            panel.Balls = board;
            panel.AdManager = ads;
            panel.PlayGameServiceManager = services;
            panel.GameManager = shell;
            panel.CameraController = camera;
        }
        if (Gameplay is not null)
        {
            Gameplay.Gun = gun;
            Gameplay.Guide?.Follow(board, this);
        }
        board.LevelWon += Board_LevelWon;
        board.LevelLost += Board_LevelLost;
        board.OutOfShots += Board_OutOfShots;
        board.ComboRaised += combo => Gameplay?.ShowCombo(combo);
        board.ScoreReset += score => Gameplay?.ShowScoreReset(score);
        board.PlayHeld = () => PlayHeld;
        board.Paused = () => Pause?.IsOpen ?? false;
        gun.Shooting += Gun_Shooting;
    }

    /// <summary>Every panel built under the manager, shown or not.</summary>
    private static IEnumerable<Menu> PanelsUnder(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.GetComponent<Menu>() is { } panel)
                yield return panel;
            foreach (var below in PanelsUnder(child))
                yield return below;
        }
    }

#pragma warning disable IDE1006 // handlers are named after the events they follow
    /// <summary>The editor's preview lets a field fall or burst to show it; that wins nothing.</summary>
    private void Board_LevelWon()
    {
        if (!(Main?.Active ?? false) && !(Editor?.Active ?? false))
            LevelCompleted?.Show();
    }

    private void Board_LevelLost() => LevelFailed?.Show();

    private void Board_OutOfShots()
    {
        if (NoMoreBalls is { CanShow: true } offer)
            offer.Show();
        else
            LevelFailed?.Show();
    }

    private void Gun_Shooting()
    {
        if (Info is { Active: true } info)
            info.Hide();
    }
#pragma warning restore IDE1006

    protected override void Start()
    {
        panels.Clear();
        panels.AddRange(AllPanels());
    }

    /// <summary>The main panels as set on the manager, before it has started.</summary>
    public IEnumerable<Menu> AllPanels()
    {
        Menu?[] all = [Main, Info, Gameplay, DailyBonus, Pause, LevelCompleted, LevelList, LevelFailed, Settings, NoMoreBalls, LanguageMenu, LoginMenu, Editor, Main?.Confirm];
        foreach (var panel in all)
        {
            if (panel is not null)
                yield return panel;
        }
    }

    /// <summary>Where leaving a game goes: back to the editor from a player's own level, else the main menu.</summary>
    public Menu? AfterPlay => Balls is { PlaysOwnLevel: true } && Editor is not null ? Editor : Main;

    /// <summary>The main panels whose objects are active, in the manager's order.</summary>
    public List<Menu> GetActivePanels()
    {
        var active = new List<Menu>();
        foreach (var panel in panels)
        {
            if (panel.Active)
                active.Add(panel);
        }
        return active;
    }

    /// <summary>Returns at once; the change runs on scaled time, so it waits while the game is paused.</summary>
    public void ShowPanel(Menu fromPanel, Menu toPanel) => StartRoutine(ShowPanelRoutine(fromPanel, toPanel));

    private IEnumerator ShowPanelRoutine(Menu fromPanel, Menu toPanel)
    {
        float speed = BlackSpeed;
        var black = Black;
        black?.SceneObject.SetActive(true);
        float t = 0f;
        SetBlack(black, 0f);
        yield return null;
        while (true)
        {
            t += Time.DeltaTime * speed;
            if (t > 1f)
                break;
            SetBlack(black, t);
            yield return null;
        }
        SetBlack(black, 1f);
        fromPanel.Hide();
        toPanel.Show();
        t = 0f;
        SetBlack(black, 1f - t);
        yield return null;
        while (true)
        {
            t += Time.DeltaTime * speed;
            if (t > 1f)
                break;
            SetBlack(black, 1f - t);
            yield return null;
        }
        SetBlack(black, 0f);
        black?.SceneObject.SetActive(false);
    }

    private static void SetBlack(UISprite? black, float alpha)
    {
        if (black is not null)
            black.Alpha = alpha;
    }
}
