using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The settings panel: the switches, the ball look, the language and the desktop's volumes and fullscreen.</summary>
public class SettingsMenu : Menu
{
    public SceneObject? SimpleBallStyle;
    public SceneObject? ColorBlindStyle;
    public LanguageButton? LanguageBtn;

    /// <summary>The keys and pad buttons screen, opened over this one.</summary>
    public ControlsMenu? Controls;

    /// <summary>The card's rows, top to bottom.</summary>
    public List<SettingsRow> Rows = new();

    /// <summary>Where the first row's middle sits on the card, and the height of one row.</summary>
    public float FirstRowY;
    public float RowStep;

    public override bool Show()
    {
        if (!base.Show())
            return false;
        LayOutRows();
        RefreshBallStyle();
        return true;
    }

    /// <summary>Shows the rows this device has, top to bottom, with no gap where one is hidden.</summary>
    public void LayOutRows()
    {
        bool handheld = Scene.Screen.Handheld;
        float y = FirstRowY;
        foreach (var row in Rows)
        {
            bool shown = row.ShownOn(handheld);
            row.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            var at = row.Transform.LocalPosition;
            // A taller row hangs its extra height below its first line.
            row.Transform.LocalPosition = at with { Y = y };
            y -= row.Height * RowStep;
        }
    }

    public void OnBallsStylePressed()
    {
        // A style other than ColorBlind turns into ColorBlind, so the press has just two outcomes.
        GameData.BallStyle = GameData.BallStyle == BallStyle.ColorBlind ? BallStyle.Simple : BallStyle.ColorBlind;
        RefreshBallStyle();
    }

    public void OnLanguagePressed() => UIManager?.LanguageMenu?.Show();

    public void OnControlsPressed() => Controls?.Show();

    /// <summary>Shows the run logs' folder in the system's file manager; a folder that cannot be made or shown is said in a toast.</summary>
    public void OnLogFolderPressed()
    {
        string folder = Path.Combine(Scene.DataPath, ShellServices.LOG_FOLDER);
        bool shown;
        try
        {
            Directory.CreateDirectory(folder);
            shown = ShellServices.Of(Scene).Links.OpenFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Scene.Log.Warning($"the log folder {folder} could not be made: {e.Message}");
            shown = false;
        }
        if (!shown)
            Toast.Of(Scene).Show(ToastTexts.FolderFailed);
    }

    protected override void OnBackPressed()
    {
        // The language choice and the controls over this panel take the back key for themselves.
        if (UIManager?.LanguageMenu is { Active: true } || Controls is { Active: true })
            return;
        Hide();
    }

    protected override void Awake()
    {
        GameData.i!.LanguageChanged += GameData_LanguageChanged;
    }

#pragma warning disable IDE1006 // named after the event it follows
    private void GameData_LanguageChanged(SystemLanguage language)
#pragma warning restore IDE1006
    {
        if (IsAlive && ReferenceEquals(Scene, Scene.Current))
            LanguageBtn?.Refresh(language);
    }

    private void RefreshBallStyle()
    {
        bool colorBlind = GameData.BallStyle == BallStyle.ColorBlind;
        ColorBlindStyle?.SetActive(colorBlind);
        SimpleBallStyle?.SetActive(!colorBlind);
    }
}
