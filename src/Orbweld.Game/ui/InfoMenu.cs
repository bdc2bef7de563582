using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The tutorial. Over the first level it shows only how to play, leaves the board in view and
/// lets every press through to the launcher, which hides it at the first shot; opened from the
/// menus it also shows the special balls and holds the screen, so the menu below takes nothing.
/// </summary>
public class InfoMenu : Menu
{
    /// <summary>The special balls' tips and the shade: shown only outside play.</summary>
    public SceneObject? MenuOnly;

    public override bool Show()
    {
        var gameplay = UIManager.i?.Gameplay;
        bool overPlay = gameplay is { Active: true };
        MenuOnly?.SetActive(!overPlay);
        if (GetComponent<UIPanel>() is { } input)
            input.Modal = !overPlay;
        return base.Show();
    }

    protected override void OnBackPressed() => Hide();
}
