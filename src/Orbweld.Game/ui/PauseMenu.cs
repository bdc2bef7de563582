namespace Orbweld_Engine;

/// <summary>The pause panel over play.</summary>
public class PauseMenu : Menu
{
    protected override void OnBackPressed() => Hide();
}
