using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The effects whose time is up, parked inactive under the registry, one stack per template,
/// and handed out again in place of a new copy: a blast chain then builds no objects. To the
/// game an effect still goes 5 s after its Emit (it leaves every query, draw and sound at
/// once); one that is destroyed before, with its ball or the board's effects, is never reused.
/// </summary>
public sealed class EffectPool
{
    // The scene's own tolerance for timed destruction: a 5 s life ends on the same frame as before.
    private const double DUE_TOLERANCE = 1e-5;

    private readonly Transform home;
    private readonly Dictionary<Template, Stack<Effect>> parked = new();
    // Room for the three hundred or so effects of a blast chain that run at once.
    private readonly List<(Effect Effect, int Use, double Due)> ending = new(512);

    public EffectPool(Transform home) => this.home = home;

    /// <summary>A parked copy of the template, or a new one, placed with no rotation; not yet emitted.</summary>
    public Effect? Take(Template template, Vector3 position, Transform? parent)
    {
        if (parked.TryGetValue(template, out var stack) && stack.TryPop(out var effect))
        {
            var transform = effect.Transform;
            transform.SetParent(parent, worldPositionStays: false);
            transform.Position = position;
            transform.Rotation = Quaternion.Identity;
            effect.SceneObject.SetActive(true);
            return effect;
        }
        var fresh = home.SceneObject.Scene.Instantiate(template, position, parent).GetComponent<Effect>();
        fresh?.JoinPool(this, template);
        return fresh;
    }

    /// <summary>Builds and parks copies until <paramref name="count"/> of the template wait; nothing is emitted.</summary>
    public void Reserve(Template template, int count)
    {
        int waiting = parked.TryGetValue(template, out var stack) ? stack.Count : 0;
        for (; waiting < count; waiting++)
        {
            var effect = home.SceneObject.Scene.Instantiate(template, home.Position, home).GetComponent<Effect>();
            if (effect is null)
                return;
            effect.JoinPool(this, template);
            Park(effect, template);
        }
    }

    public void EndAt(Effect effect, double due) => ending.Add((effect, effect.Use, due));

    /// <summary>Parks every effect whose time is up, unless it has gone or been parked since.</summary>
    public void ParkDue(double now)
    {
        int kept = 0;
        for (int k = 0; k < ending.Count; k++)
        {
            var entry = ending[k];
            if (entry.Due > now + DUE_TOLERANCE)
            {
                ending[kept++] = entry;
                continue;
            }
            var effect = entry.Effect;
            if (effect.Alive() && effect.Use == entry.Use && effect.Origin is { } template)
                Park(effect, template);
        }
        ending.RemoveRange(kept, ending.Count - kept);
    }

    private void Park(Effect effect, Template template)
    {
        effect.Park(home);
        if (!parked.TryGetValue(template, out var stack))
            parked[template] = stack = new Stack<Effect>();
        stack.Push(effect);
    }
}
