/*
 * Runs the settings panel on top of the base menu's show and hide. The ball look lives in
 * GameData, and the two style pictures are redrawn from it on each accepted Show and after each
 * press, while the language button follows GameData's change event.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The settings panel: the switches, the ball look, the language and the desktop's volumes and fullscreen.</summary>
public class SettingsMenu : Menu
{
    public SceneObject? SimpleBallStyle;
    public SceneObject? ColorBlindStyle;
    public LanguageButton? LanguageBtn;
    private bool subscribed;

    public override bool Show()
    {
        if (!base.Show())
            return false;
        RefreshBallStyle();
        return true;
    }

    public void OnBallsStylePressed()
    {
        // A style other than ColorBlind turns into ColorBlind, so the press has just two outcomes.
        GameData.BallStyle = GameData.BallStyle == BallStyle.ColorBlind ? BallStyle.Simple : BallStyle.ColorBlind;
        RefreshBallStyle();
    }

    public void OnLanguagePressed() => UIManager.i?.LanguageMenu?.Show();

    protected override void OnBackPressed()
    {
        // The language choice over this panel takes the back key for itself.
        if (UIManager.i?.LanguageMenu is { Active: true })
            return;
        Hide();
    }

    protected override void Awake()
    {
        if (subscribed)
            return;
        subscribed = true;
        GameData.LanguageChanged += GameData_LanguageChanged;
    }

#pragma warning disable IDE1006 // named after the event it follows
    private void GameData_LanguageChanged(SystemLanguage language)
#pragma warning restore IDE1006
    {
        // The event belongs to GameData, not to this panel, so it can arrive when the panel is
        // dead or its scene is not current.
        if (IsAlive && ReferenceEquals(Scene, Scene.Current))
            LanguageBtn?.Refresh(language);
    }

    private void RefreshBallStyle()
    {
        bool colorBlind = GameData.BallStyle == BallStyle.ColorBlind;
        ColorBlindStyle?.SetActive(colorBlind);
        SimpleBallStyle?.SetActive(!colorBlind);
    }
}
