namespace Orbweld_Engine;

/// <summary>The daily bonus panel: it pays coins on a streak of days and leads to the main menu.</summary>
public class DailyBonus : Menu
{
    /// <summary>Closing the daily bonus is the way on to the main menu.</summary>
    public override bool Hide()
    {
        UIManager.i?.Main?.Show();
        return base.Hide();
    }

    protected override void OnBackPressed() => Hide();
}
