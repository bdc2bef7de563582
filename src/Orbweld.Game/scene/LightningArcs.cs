using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The look of the three arc templates; the arcs' shapes and timing are the arc's own work.</summary>
public static class LightningArcs
{
    // The discharge is the brightest and widest, so a strike reads across the whole field.
    public static readonly ArcLook Discharge = new(new Color(0.75f, 0.9f, 1f), 0.18f, "lightning");

    public static readonly ArcLook Joint = new(new Color(0.6f, 0.8f, 1f), 0.1f, "lightning");

    // A chain link is a solid strip, grey as iron, not a flash.
    public static readonly ArcLook Chain = new(new Color(0.55f, 0.55f, 0.6f), 0.12f, "chain");

    public static SceneObject Arc(Scene scene, string name, ArcLook look)
    {
        var arc = scene.CreateObject(name);
        var line = arc.AddComponent<LineRenderer>();
        line.StartColor = look.Color;
        line.EndColor = look.Color;
        line.StartWidth = look.Width;
        line.EndWidth = look.Width;
        line.Material = look.Material;
        arc.AddComponent<Lightning>().Line = line;
        return arc;
    }
}
