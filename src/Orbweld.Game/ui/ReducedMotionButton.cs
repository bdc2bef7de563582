namespace Orbweld_Engine;

/// <summary>The reduced-motion switch: on, the view never shakes and fewer particles are drawn, at once.</summary>
public class ReducedMotionButton : SwitchButton
{
    protected override void OnInit() => Init(GameData.ReducedMotion);

    protected override void OnPressed()
    {
        GameData.ReducedMotion = !GameData.ReducedMotion;
        Scene.Render.ReducedMotion = GameData.ReducedMotion;
        Animate(GameData.ReducedMotion);
    }
}
