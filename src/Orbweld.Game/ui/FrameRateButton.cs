namespace Orbweld_Engine;

/// <summary>The switch that draws the frame-rate counter: a measure for the curious, off until asked for.</summary>
public class FrameRateButton : SwitchButton
{
    protected override void OnInit() => Init(GameData.ShowFrameRate);

    protected override void OnPressed()
    {
        GameData.ShowFrameRate = !GameData.ShowFrameRate;
        if (Scene.FindFirstObjectOfType<FPSCounter>() is { } counter)
            counter.Shown = GameData.ShowFrameRate;
        Animate(GameData.ShowFrameRate);
    }
}
