namespace Orbweld.Platform;

/// <summary>
/// Anything that puts commands into the draw list. A renderer is known to the render system
/// from OnEnable to OnDisable, so the list is built without searching the scene; the kinds are
/// closed (the host must know how to draw each), hence the internal hooks.
/// </summary>
public abstract class Renderer : Behaviour
{
    private MaterialProperties? properties;

    /// <summary>Lower orders are drawn first, within the renderer's camera.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The per-renderer material properties; made on first use.</summary>
    public MaterialProperties Properties => properties ??= new MaterialProperties();

    internal MaterialProperties? PropertiesIfAny => properties;

    /// <summary>Increases with every enabling: ties in the draw order go to the earlier one.</summary>
    internal long Sequence { get; set; }

    internal int ListIndex { get; set; } = -1;

    protected sealed override void OnEnable()
    {
        Scene.Render.Add(this);
        OnRendererEnabled();
    }

    protected sealed override void OnDisable()
    {
        Scene.Render.Remove(this);
        OnRendererDisabled();
    }

    internal virtual void OnRendererEnabled()
    {
    }

    internal virtual void OnRendererDisabled()
    {
    }

    internal abstract void Collect(RenderSystem system, DrawList list);
}
