using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The title logo's balls take random colours each run, so the logo never looks the same twice.</summary>
public class BallsGameTitle : Behaviour
{
    public List<SpriteRenderer> Balls = new();
    public List<MeshRenderer> Renderers = new();
    public List<Color> Colors = new();

    protected override void Start()
    {
        if (Colors.Count == 0)
            return;
        for (int k = 0; k < Balls.Count; k++)
        {
            Balls[k].Color = Colors[Random.Range(0, Colors.Count)];
            Renderers[k].Color = Colors[Random.Range(0, Colors.Count)];
        }
    }
}
