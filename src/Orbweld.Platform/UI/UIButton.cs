namespace Orbweld.Platform;

/// <summary>
/// A pressable area the size of the widget; it draws nothing itself (its pictures are sprite
/// widgets). A click is a press that goes down inside the button and comes up inside it again;
/// of overlapping buttons, the topmost takes the press, and a widget that blocks input covers
/// the buttons under it. The keyboard and pads reach it through the focus
/// (<see cref="UIFocus"/>). The render system decides clicks after Update, from the scene's input.
/// </summary>
public sealed class UIButton : UIWidget
{
    /// <summary>A button that is not interactable takes no press, and shows as disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the keyboard focus can rest on it; a button that is not focusable is still clicked by the pointer and its shortcut.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The button the focus goes to first when it has to choose, as a panel opens.</summary>
    public bool DefaultFocus { get; set; }

    public UIShortcut Shortcut { get; set; }

    /// <summary>
    /// The picture that shows the button's state (lighter when highlighted, darker pressed,
    /// dimmed when disabled) without its own colour being touched; by default the sprite widget
    /// on the button's own object.
    /// </summary>
    public UIWidget? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.StateSource == this)
                targetGraphic.StateSource = null;
            targetGraphic = value;
            if (value is not null)
                value.StateSource = this;
        }
    }

    public event Action? Clicked;

    /// <summary>The pointer went down on this button and has not come up yet.</summary>
    public bool IsPressed => IsAlive && Scene.Render.Focus.PressedButton == this;

    /// <summary>How the button shows this frame.</summary>
    public UIButtonState State => IsAlive ? Scene.Render.Focus.StateOf(this) : UIButtonState.Normal;

    private UIWidget? targetGraphic;

    internal void RaiseClicked()
    {
        try { Clicked?.Invoke(); }
        catch (Exception e) { Scene.ReportError(this, "Clicked", e); }
    }

    /// <summary>Takes the sprite widget on its own object as its picture when none is set; the sprite may be added after the button.</summary>
    internal void FindTargetGraphic()
    {
        if (targetGraphic is null && GetComponent<UISprite>() is UISprite own)
            TargetGraphic = own;
    }

    internal override void Collect(RenderSystem system, DrawList list)
    {
    }
}
