using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The frame-rate counter: a small, dim number in the bottom-left corner, drawn only when the
/// player turns it on in the settings. The top corners hold the in-game display's buttons and
/// counters; down by the floor it covers nothing.
/// </summary>
public static class FpsCounterTemplate
{
    public const float FONT_SIZE = 20f;
    public static readonly Color Tint = new(1f, 1f, 1f, 0.5f);
    public const int SORTING_ORDER = 1000;

    /// <summary>Near the bottom-left corner of the 540-unit-wide portrait UI space, centred on its origin.</summary>
    public static readonly Vector3 Position = new(-255f, -455f, 0f);

    public static readonly Template Counter = new("FPSCounter", Build);

    private static SceneObject Build(Scene scene)
    {
        var counter = scene.CreateObject("FPSCounter");
        counter.Layer = scene.Render.UiLayer;
        counter.Transform.Position = Position;
        var label = counter.AddComponent<UILabel>();
        label.FontSize = FONT_SIZE;
        label.Color = Tint;
        label.Alignment = TextAlignment.Left;
        label.SortingOrder = SORTING_ORDER;
        label.Enabled = false;
        counter.AddComponent<FPSCounter>();
        return counter;
    }
}
