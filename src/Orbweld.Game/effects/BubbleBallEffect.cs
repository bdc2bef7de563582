namespace Orbweld_Engine;

/// <summary>A bubble popping, with one of several pops so that a run of them does not drone.</summary>
public class BubbleBallEffect : Effect
{
    public List<string> Pops = new();

    public override void Emit(Ball ball)
    {
        RandomPitch(1.1f, 1.2f);
        var sound = RequireSound();
        sound.Clip = Pops[Random.Range(0, Pops.Count)];
        base.Emit(ball);
    }
}
