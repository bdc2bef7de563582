namespace Orbweld_Engine;

/// <summary>The sound switch: it mutes everything, whatever the volume sliders say.</summary>
public class SoundButton : SwitchButton
{
    protected override void OnInit() => Init(!GameData.Muted);

    protected override void OnPressed()
    {
        GameData.Muted = !GameData.Muted;
        Animate(!GameData.Muted);
        Scene.Audio.ListenerVolume = GameData.Muted ? 0f : 1f;
    }
}
