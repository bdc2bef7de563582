namespace Orbweld_Engine;

/// <summary>The language choice.</summary>
public class LanguageMenu : Menu
{
    protected override void OnBackPressed() => Hide();
}
