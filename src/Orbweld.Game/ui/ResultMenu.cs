namespace Orbweld_Engine;

/// <summary>
/// What the level-completed and level-failed screens share: the banner and the board's shadow
/// go with them, and their buttons leave the same ways, to the main menu or on to the next level.
/// </summary>
public abstract class ResultMenu : Menu
{
    public override bool Hide()
    {
        TakeDownExtras();
        return base.Hide();
    }

    private void TakeDownExtras()
    {
        AdManager?.HideBanner();
        CameraController?.HideShadow();
    }

    /// <summary>Raises the highest open level past this one and reports it when it rose.</summary>
    public static void UnlockNextLevel(Level currLevel)
    {
        if (GameData.MaxLevel >= currLevel.Num + 1)
            return;
        GameData.MaxLevel = currLevel.Num + 1;
        PlayGameServiceManager.i?.ReportLevel(GameData.MaxLevel);
    }

    /// <summary>
    /// Stops the board and goes straight to the main menu. The card goes at once: shrinking
    /// away, it would be drawn over the menu that opens under it.
    /// </summary>
    protected void LeaveForMainMenu()
    {
        TakeDownExtras();
        Active = false;
        Balls?.Stop();
        var ui = UIManager;
        ui?.Gameplay?.Hide();
        ui?.AfterPlay?.Show();
    }

    /// <summary>The level after this one, or null after the last.</summary>
    protected Level? NextLevelOf(Level level)
    {
        var list = Balls?.Levels;
        return list is not null && list.Holds(level) && level.Num < list.levels.Count ? list.levels[level.Num] : null;
    }

    /// <summary>Makes <paramref name="level"/> the board's level and opens play on it behind the black change of screen.</summary>
    protected void OpenLevel(Level level)
    {
        var ui = UIManager;
        if (Balls is { } board)
            board.CurrLevelProfile = level;
        if (ui?.Gameplay is not null)
            ui.ShowPanel(this, ui.Gameplay);
    }
}
