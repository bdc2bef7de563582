namespace Orbweld_Engine;

/// <summary>What a key or a pad's button does, as the player may bind it.</summary>
public enum InputAction
{
    Left,
    Right,
    Up,
    Down,
    Confirm,
    Swap,
    Back,
    Pause,
    Shop,
    Restart,
    PrevPage,
    NextPage,
    TiltLeft,
    TiltRight,
}
