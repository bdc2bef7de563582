namespace Orbweld.Platform;

/// <summary>
/// Turns the enabled renderers and widgets into the frame's <see cref="DrawList"/> at the end of
/// the frame, simulates particles and feeds the UI's input (<see cref="Focus"/>) after Update.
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
    private long nextSequence;

    public RenderSystem(Scene scene, DrawList drawList)
        : base(scene)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        DrawList = drawList;
        UiLayer = scene.LayerNames.Index(UI_LAYER_NAME);
        Focus = new UIFocus(scene);
    }

    public int UiLayer { get; }

    /// <summary>The player's text size: a label with a width to fit is drawn this much larger, shrunk again where the width runs out.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Under reduced motion one particle in this many is drawn.</summary>
    public const int REDUCED_PARTICLE_SHARE = 3;

    /// <summary>
    /// The player asked for less motion: fewer particles are drawn and nothing shakes the view.
    /// Only the picture changes: every particle is still made and moved, so whatever else draws
    /// on the scene's random source draws the same numbers.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>The pointer's press and the keys' focus over the widgets.</summary>
    public UIFocus Focus { get; }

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

    public DrawList DrawList { get; }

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
        Focus.Update();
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
        Focus.EndFrame(DrawList);
        DrawList.Finish();
    }

    internal void Add(Renderer renderer)
    {
        if (renderer.ListIndex >= 0)
            return;
        renderer.Sequence = nextSequence++;
        renderer.ListIndex = renderers.Count;
        renderers.Add(renderer);
        if (renderer is UIWidget widget)
            Focus.Add(widget);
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
        if (renderer is UIWidget widget)
            Focus.Remove(widget);
    }

    internal void AddCamera(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => cameras.Remove(camera);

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
