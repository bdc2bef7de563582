using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Waits five seconds, launches a volley of five rockets half a second apart, each at a random
/// target in a random colour, waits five seconds more, and starts over.
/// </summary>
public class RocketEmitter : Behaviour
{
    private const float PAUSE = 5f;
    private const int VOLLEY = 5;
    private const float INTERVAL = 0.5f;

    public Template? RocketTemplate;
#pragma warning disable IDE1006 // wired by the designer under these names
    public Transform? target;
    public List<Transform> targets = new();
    public List<Color> colors = new();
#pragma warning restore IDE1006

    protected override void Start() => StartRoutine(Volleys());

    /// <summary>The target is picked from <see cref="targets"/>; the argument is kept for the scene's wiring.</summary>
    public Rocket EmitRocket(Vector3 pos, Transform? target)
    {
        var template = RocketTemplate ?? throw new InvalidOperationException($"rocket emitter '{SceneObject.Name}' has no rocket template");
        var rocket = Scene.Instantiate(template, pos, Quaternion.Identity).GetComponent<Rocket>()
            ?? throw new InvalidOperationException($"template '{template.Name}' carries no rocket");
        var to = targets[Random.Range(0, targets.Count)];
        var color = colors[Random.Range(0, colors.Count)];
        rocket.SetTarget(to, color);
        return rocket;
    }

    private IEnumerator Volleys()
    {
        while (true)
        {
            yield return Wait.Seconds(PAUSE);
            EmitRocket(Transform.Position, target);
            for (int k = 1; k < VOLLEY; k++)
            {
                yield return Wait.Seconds(INTERVAL);
                EmitRocket(Transform.Position, target);
            }
            yield return Wait.Seconds(PAUSE);
        }
    }
}
