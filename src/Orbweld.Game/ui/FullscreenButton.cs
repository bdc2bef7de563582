namespace Orbweld_Engine;

/// <summary>The fullscreen switch. The host remembers the choice with the window's size, and a key can toggle it too, so the switch follows the screen.</summary>
public class FullscreenButton : SwitchButton
{
    private bool shown;

    protected override void OnInit()
    {
        shown = Scene.Screen.FullScreen;
        Init(shown);
    }

    protected override void OnPressed()
    {
        Scene.Screen.FullScreen = !Scene.Screen.FullScreen;
        shown = Scene.Screen.FullScreen;
        Animate(shown);
    }

    protected override void Update()
    {
        if (Scene.Screen.FullScreen != shown)
            OnInit();
    }
}
