namespace Orbweld_Engine;

/// <summary>The main menu: it starts the level game or the endless game.</summary>
public class MainMenu : Menu
{
    public override bool Show()
    {
        if (!base.Show())
            return false;
        AdManager.i?.HideBanner();
        return true;
    }

    /// <summary>Opens the highest open level; the level list will offer the others.</summary>
    public void OnPlayPressed()
    {
        var levels = Levels.i?.levels;
        var ui = UIManager.i;
        if (InProcess || levels is null || levels.Count == 0 || ui?.Gameplay is null || Balls.i is not { } board)
            return;
        Balls.EndlessMode = false;
        board.CurrLevelProfile = levels[Math.Clamp(GameData.MaxLevel, 1, levels.Count) - 1];
        ui.ShowPanel(this, ui.Gameplay);
    }

    public void OnEndlessPressed()
    {
        var ui = UIManager.i;
        if (InProcess || ui?.Gameplay is null)
            return;
        Balls.EndlessMode = true;
        ui.ShowPanel(this, ui.Gameplay);
    }
}
