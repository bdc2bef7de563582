namespace Orbweld_Engine;

/// <summary>The level list: packs of fifteen levels to choose from.</summary>
public class LevelListMenu : Menu
{
    protected override void OnBackPressed() => Hide();
}
