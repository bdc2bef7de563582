namespace Orbweld.Platform;

/// <summary>
/// What the keys and pads did this frame, in the host's words for them: a direction pressed
/// (with the host's key repeat), a held sideways axis, a confirm and an alternate press, and a
/// shortcut. The scene decides whether they work the menus or steer play; see
/// <see cref="InputState"/>.
/// </summary>
/// <param name="MoveX">−1, 0 or 1: left or right pressed this frame (or repeating).</param>
/// <param name="MoveY">−1, 0 or 1: down or up pressed this frame (or repeating); y is up.</param>
/// <param name="Confirm">Enter, Space or a pad's A went down.</param>
/// <param name="Alternate">The second action's key or pad button went down.</param>
/// <param name="Shortcut">A shortcut pressed this frame, or none.</param>
/// <param name="Steer">The held sideways axis, −1..1.</param>
/// <param name="Page">−1, 0 or 1: a whole page back or on this frame (Page Up/Down, the wheel, a pad's shoulders).</param>
public readonly record struct ControllerInput(int MoveX, int MoveY, bool Confirm, bool Alternate, UIShortcut Shortcut, float Steer, int Page = 0);
