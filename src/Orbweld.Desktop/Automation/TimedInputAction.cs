/*
 * Marks a TimedInputEvent as pointer, key or button input.
 */
namespace Orbweld.Desktop;

public enum TimedInputAction
{
    /// <summary>
    /// Zero, so a default event's action.
    /// </summary>
    Down,
    Move,
    Up,
    KeyDown,
    KeyUp,
    ButtonDown,
    ButtonUp,
}
