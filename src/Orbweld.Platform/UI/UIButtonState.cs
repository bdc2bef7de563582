namespace Orbweld.Platform;

/// <summary>How a button looks this frame; the render system works it out from the pointer and the focus.</summary>
public enum UIButtonState
{
    Normal,

    /// <summary>The pointer rests on it, or the keyboard focus does.</summary>
    Highlighted,

    /// <summary>Held down by the pointer, or just pressed from the keyboard or a pad.</summary>
    Pressed,

    /// <summary>Not interactable: it takes no press.</summary>
    Disabled,
}
