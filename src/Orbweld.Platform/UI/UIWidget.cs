using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// A UI element, always seen through the UI camera. Widgets live in the UI camera's world; put
/// them under a <see cref="UIRoot"/> to measure positions and sizes in reference pixels of a
/// 720 × 1280 portrait screen.
/// </summary>
public abstract class UIWidget : Renderer
{
    /// <summary>Size in local units before the object's scale (the root makes them reference pixels).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>
    /// Drawn where it lies even past the screen's sides, into the room the host shows there
    /// (<see cref="ScreenInfo.SideRoom"/>); elsewhere widgets are cut at the screen's edge.
    /// </summary>
    public bool Beside { get; set; }

    internal DrawSpace Space => Beside ? DrawSpace.Beside : DrawSpace.Ui;

    /// <summary>The button whose state this widget shows, if any.</summary>
    internal UIButton? StateSource { get; set; }

    private UIPanel? ownerPanel;
    private bool ownerKnown;

    /// <summary>
    /// The nearest panel at or above the widget's object, looked up once per enabling: panels
    /// are built before their widgets and do not move between panels.
    /// </summary>
    internal UIPanel? OwnerPanel
    {
        get
        {
            if (!ownerKnown)
            {
                ownerPanel = IsAlive ? SceneObject.GetComponentInParent<UIPanel>() : null;
                ownerKnown = true;
            }
            return ownerPanel;
        }
    }

    internal void ForgetOwnerPanel() => ownerKnown = false;

    /// <summary>The widget's rectangle on screen: centre and size in pixels. False without a UI camera.</summary>
    public bool TryGetScreenRect(out Vector2 centre, out Vector2 size) => TryGetScreenRect(out centre, out size, out _);

    /// <summary>Whether a screen point (pixels, origin bottom-left) falls inside the widget's rectangle.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (!TryGetScreenRect(out var centre, out var size))
            return false;
        var d = Vector2.Abs(screenPoint - centre);
        return d.X <= size.X * 0.5f && d.Y <= size.Y * 0.5f;
    }

    /// <summary>As drawn: the rectangle and the distance from the UI camera, which orders widgets of one sorting order.</summary>
    internal bool TryGetScreenRect(out Vector2 centre, out Vector2 size, out float depth)
    {
        var camera = IsAlive ? Scene.Render.UiCamera : null;
        if (camera is null)
        {
            centre = default;
            size = default;
            depth = 0f;
            return false;
        }
        var screen = camera.WorldToScreenPoint(Transform.Position);
        var scale = Transform.LossyScale;
        centre = new Vector2(screen.X, screen.Y);
        size = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * camera.PixelsPerUnit(screen.Z);
        depth = screen.Z;
        return true;
    }

    /// <summary>The colour the widget's state multiplies its own by: white unless a button shows its state through it.</summary>
    internal Color StateTint => StateSource is { } button && button.IsActiveAndEnabled ? UIFocus.TintOf(button.State) : Color.White;

    /// <summary>The UI camera and its screen point of the widget, when it is in view.</summary>
    internal bool TryProject(RenderSystem system, out Camera camera, out Vector3 screen)
    {
        camera = system.UiCamera!;
        screen = default;
        if (camera is null)
            return false;
        screen = camera.WorldToScreenPoint(Transform.Position);
        return camera.InDepthRange(screen.Z);
    }
}
