namespace Orbweld.Platform;

/// <summary>
/// Turns the enabled renderers and widgets into the frame's <see cref="DrawList"/> at the end of
/// the frame, simulates particles and feeds buttons the pointer after Update.
///
/// Renderers on the UI layer (<see cref="UI_LAYER_NAME"/>) and every widget are seen through
/// <see cref="UiCamera"/>; all other renderers through <see cref="GameCamera"/>. Without the
/// camera they need, they are not drawn.
/// </summary>
public sealed class RenderSystem : SceneSystem
{
    public const string UI_LAYER_NAME = "UI";

    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private Camera? gameCamera;
    private Camera? uiCamera;
    private UIButton? pressedButton;
    private long nextSequence;

    public RenderSystem(Scene scene)
        : base(scene)
    {
        UiLayer = Layers.Index(UI_LAYER_NAME);
    }

    public int UiLayer { get; }

    internal UIButton? PressedButton => pressedButton;

    /// <summary>The set camera while it is alive, else the first enabled perspective camera.</summary>
    public Camera? GameCamera
    {
        get => gameCamera.Alive() ? gameCamera : FirstCamera(CameraProjection.Perspective);
        set => gameCamera = value;
    }

    /// <summary>The set camera while it is alive, else the first enabled orthographic camera.</summary>
    public Camera? UiCamera
    {
        get => uiCamera.Alive() ? uiCamera : FirstCamera(CameraProjection.Orthographic);
        set => uiCamera = value;
    }

    public DrawList DrawList { get; } = new();

    /// <summary>Renderers and widgets currently enabled.</summary>
    public int RendererCount => renderers.Count;

    /// <summary>The camera that shows objects of the given layer.</summary>
    public Camera? CameraFor(int layer) => layer == UiLayer ? UiCamera : GameCamera;

    public override void FrameUpdate()
    {
        float dt = Scene.Time.DeltaTime;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is ParticleEmitter emitter && emitter.IsActiveAndEnabled)
                emitter.Simulate(dt);
        }
        FeedButtons();
    }

    public override void EndFrame()
    {
        var background = (GameCamera ?? UiCamera)?.BackgroundColor ?? Color.Black;
        DrawList.Begin(Scene.Screen.Width, Scene.Screen.Height, background);
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsActiveAndEnabled)
                r.Collect(this, DrawList);
        }
        DrawList.Finish();
    }

    internal void Add(Renderer renderer)
    {
        if (renderer.ListIndex >= 0)
            return;
        renderer.Sequence = nextSequence++;
        renderer.ListIndex = renderers.Count;
        renderers.Add(renderer);
    }

    /// <summary>Swap-remove: the draw order comes from the sequence, not the list position.</summary>
    internal void Remove(Renderer renderer)
    {
        int index = renderer.ListIndex;
        if (index < 0)
            return;
        var last = renderers[^1];
        renderers[index] = last;
        last.ListIndex = index;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.ListIndex = -1;
        if (pressedButton == renderer)
            pressedButton = null;
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

    /// <summary>
    /// A press belongs to the topmost interactable button under the pointer when it goes down;
    /// the click happens only if the pointer comes up inside that same button.
    /// </summary>
    private void FeedButtons()
    {
        var input = Scene.Input;
        if (input.PointerWentDown)
            pressedButton = TopButtonAt(input.PointerPosition);
        if (!input.PointerWentUp)
            return;
        var pressed = pressedButton;
        pressedButton = null;
        if (pressed is not null && pressed.IsActiveAndEnabled && pressed.Interactable && pressed.Contains(input.PointerPosition))
            pressed.RaiseClicked();
    }

    private UIButton? TopButtonAt(System.Numerics.Vector2 pointer)
    {
        UIButton? top = null;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not UIButton button || !button.IsActiveAndEnabled || !button.Interactable || !button.Contains(pointer))
                continue;
            if (top is null || button.SortingOrder > top.SortingOrder || (button.SortingOrder == top.SortingOrder && button.Sequence > top.Sequence))
                top = button;
        }
        return top;
    }

    private Camera? FirstCamera(CameraProjection projection)
    {
        foreach (var c in cameras)
        {
            if (c.Projection == projection && c.IsActiveAndEnabled)
                return c;
        }
        return null;
    }
}
