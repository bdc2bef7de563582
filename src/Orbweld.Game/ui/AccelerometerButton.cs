namespace Orbweld_Engine;

/// <summary>The tilt switch: whether tilting moves the field.</summary>
public class AccelerometerButton : SwitchButton
{
    protected override void OnInit() => Init(GameData.AccelActive);

    protected override void OnPressed()
    {
        GameData.AccelActive = !GameData.AccelActive;
        Animate(GameData.AccelActive);
    }
}
