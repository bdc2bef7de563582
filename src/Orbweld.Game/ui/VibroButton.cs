namespace Orbweld_Engine;

/// <summary>The vibration switch (a gamepad's rumble on the desktop).</summary>
public class VibroButton : SwitchButton
{
    protected override void OnInit() => Init(GameData.VibroEnabled);

    protected override void OnPressed()
    {
        GameData.VibroEnabled = !GameData.VibroEnabled;
        Animate(GameData.VibroEnabled);
    }
}
