namespace Orbweld.Platform;

/// <summary>
/// A pressable area the size of the widget; it draws nothing itself (its pictures are sprite
/// widgets). A click is a press that goes down inside the button and comes up inside it again;
/// of overlapping buttons, the topmost takes the press. The render system decides clicks after
/// Update, from the scene's input.
/// </summary>
public sealed class UIButton : UIWidget
{
    /// <summary>A button that is not interactable takes no press.</summary>
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    /// <summary>The pointer went down on this button and has not come up yet.</summary>
    public bool IsPressed => IsAlive && Scene.Render.PressedButton == this;

    internal void RaiseClicked()
    {
        try { Clicked?.Invoke(); }
        catch (Exception e) { Scene.ReportError(this, "Clicked", e); }
    }

    internal override void Collect(RenderSystem system, DrawList list)
    {
    }
}
