namespace Orbweld_Engine;

/// <summary>The settings panel: the player's switches.</summary>
public class SettingsMenu : Menu
{
    protected override void OnBackPressed() => Hide();
}
