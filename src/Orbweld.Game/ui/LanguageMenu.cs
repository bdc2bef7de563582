namespace Orbweld_Engine;

/// <summary>The language choice: a press stores the language, every text follows at once, and the panel closes.</summary>
public class LanguageMenu : Menu
{
    public void OnLanguageSelectPressed(LanguageButton lb)
    {
        ArgumentNullException.ThrowIfNull(lb);
        GameData.Language = lb.Language;
        Hide();
    }

    protected override void OnBackPressed() => Hide();
}
