using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The one-time offer to sign in to the game services; the daily bonus follows when it closes.</summary>
public class LoginMenu : Menu
{
    public bool LoginSuggested
    {
        get => Scene.Preferences.GetInt(PrefKeys.LOGIN_SUGGESTED, 0) > 0;
        set => Scene.Preferences.SetInt(PrefKeys.LOGIN_SUGGESTED, value ? 1 : 0);
    }

    /// <summary>Made once per installation: refused when the offer was made before.</summary>
    public override bool Show()
    {
        if (LoginSuggested || !base.Show())
            return false;
        LoginSuggested = true;
        return true;
    }

    public override bool Hide()
    {
        if (!base.Hide())
            return false;
        UIManager?.DailyBonus?.Show();
        return true;
    }

    public void OnOkPressed()
    {
        PlayGameServiceManager?.Authenticate();
        Hide();
    }

    public void OnCancelPressed() => Hide();

    protected override void OnBackPressed() => Hide();
}
