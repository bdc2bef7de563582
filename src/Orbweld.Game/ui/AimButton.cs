/*
 * Flips GameData.AimActive on a press, then animates the switch to the value read back.
 */
namespace Orbweld_Engine;

/// <summary>The aiming-line switch.</summary>
public class AimButton : SwitchButton
{
    protected override void OnInit() => Init(GameData.AimActive);

    protected override void OnPressed()
    {
        GameData.AimActive = !GameData.AimActive;
        Animate(GameData.AimActive);
    }
}
