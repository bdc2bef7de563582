namespace Orbweld.Platform;

/// <summary>
/// The input side of a panel, on the panel's root object: the widgets at or below that object
/// are its own, and they take a press, the focus or a shortcut only while it is enabled and
/// interactable. A modal panel, while enabled, holds the whole screen: nothing drawn under it
/// (below its <see cref="SortingOrder"/>) takes any input, wherever it lies, and a press that
/// misses the panel's own widgets still belongs to the UI, so play never reads it. A panel on
/// its way out is disabled: it then holds nothing and its widgets take nothing, and what is
/// under it has the input again.
/// </summary>
public sealed class UIPanel : Behaviour
{
    /// <summary>Where the panel sits among the widgets: those drawn below this order are under it.</summary>
    public int SortingOrder { get; set; }

    public bool Modal { get; set; } = true;

    /// <summary>False keeps the panel's own widgets from every press while a modal panel still holds the screen.</summary>
    public bool Interactable { get; set; } = true;

    protected override void OnEnable() => Scene.Render.Focus.AddPanel(this);

    protected override void OnDisable() => Scene.Render.Focus.RemovePanel(this);
}
