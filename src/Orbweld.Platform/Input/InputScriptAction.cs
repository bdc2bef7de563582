namespace Orbweld.Platform;

public enum InputScriptAction
{
    /// <summary>The pointer moves to a point and presses.</summary>
    Down,

    /// <summary>The pointer moves to a point, still pressed or not.</summary>
    Move,

    /// <summary>The pointer releases where it is.</summary>
    Up,

    /// <summary>The tilt becomes a value in −1..1 and stays.</summary>
    Tilt,

    /// <summary>The back key is pressed for one frame.</summary>
    Back,

    /// <summary>A key, by the host's name for it, goes down and stays down.</summary>
    KeyDown,

    KeyUp,

    /// <summary>A gamepad button, by the host's name for it, goes down and stays down.</summary>
    ButtonDown,

    ButtonUp,

    /// <summary>A character is typed, as a text field would receive it.</summary>
    Char,

    /// <summary>The wheel turns a notch: 1 towards the player (the next page), −1 away.</summary>
    Wheel,
}
