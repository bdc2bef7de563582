namespace Orbweld_Engine;

/// <summary>The tutorial and information panel; it opens with level 1 and the launcher hides it at the first shot.</summary>
public class InfoMenu : Menu
{
    protected override void OnBackPressed() => Hide();
}
