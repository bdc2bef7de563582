namespace Orbweld.Platform;

public enum InputScriptAction
{
    /// <summary>The pointer moves to a pixel and presses.</summary>
    Down,

    /// <summary>The pointer moves to a pixel, still pressed or not.</summary>
    Move,

    /// <summary>The pointer releases where it is.</summary>
    Up,

    /// <summary>The tilt becomes a value in −1..1 and stays.</summary>
    Tilt,

    /// <summary>The back key is pressed for one frame.</summary>
    Back,
}
