using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The look of the three arc templates; the arcs' shapes and timing are the arc's own work.</summary>
public static class LightningArcs
{
    // The discharge is the brightest and widest, drawn over the balls, so a strike reads across
    // the whole field; it flickers hard and snaps in and out.
    public static readonly ArcLook Discharge = new(new Color(0.75f, 0.9f, 1f), 0.18f, 0.1f, "lightning",
        BoardSettings.BALL_SORTING_ORDER + 5, 0.3f, 0.5f, 12f, 6f);

    // The spark of a joint: thinner, calmer, at the balls' own order.
    public static readonly ArcLook Joint = new(new Color(0.6f, 0.8f, 1f), 0.1f, 0.1f, "lightning",
        BoardSettings.BALL_SORTING_ORDER, 0.15f, 0.3f, 8f, 4f);

    // A chain link is a solid strip, grey as iron, not a flash: it barely sways and sits behind the balls.
    public static readonly ArcLook Chain = new(new Color(0.55f, 0.55f, 0.6f), 0.12f, 0.12f, "chain",
        BoardSettings.BALL_SORTING_ORDER - 1, 0.02f, 0.1f, 10f, 10f);

    public static SceneObject Arc(Scene scene, string name, ArcLook look)
    {
        var arc = scene.CreateObject(name);
        var line = arc.AddComponent<LineRenderer>();
        line.StartColor = look.Color;
        line.EndColor = look.Color;
        line.StartWidth = 0f;
        line.EndWidth = 0f;
        line.Material = look.Material;
        line.SortingOrder = look.SortingOrder;
        var lightning = arc.AddComponent<Lightning>();
        lightning.Line = line;
        lightning.StartWidth = look.StartWidth;
        lightning.EndWidth = look.EndWidth;
        lightning.Amplitude = look.Amplitude;
        lightning.Frequency = look.Frequency;
        lightning.FadeInSpeed = look.FadeInSpeed;
        lightning.FadeOutSpeed = look.FadeOutSpeed;
        return arc;
    }
}
