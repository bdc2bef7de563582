using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The one-time question about the player's age; nothing in the game opens it today.</summary>
public class AgeCheckingMenu : Menu
{
    public bool AgePopupShowed
    {
        get => Scene.Preferences.GetInt(PrefKeys.AGE_POPUP_SHOWED, 0) > 0;
        set => Scene.Preferences.SetInt(PrefKeys.AGE_POPUP_SHOWED, value ? 1 : 0);
    }

    public override bool Show() => !AgePopupShowed && base.Show();

    public override bool Hide()
    {
        AgePopupShowed = true;
        base.Hide();
        return true;
    }
}
