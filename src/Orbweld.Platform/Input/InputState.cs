using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// What the player did this frame. The host (window, script or bot) feeds it once per frame
/// before the frame runs. Pointer positions are screen pixels, origin bottom-left, y up.
///
/// The keys and pads (<see cref="ControllerInput"/>) serve two masters: while the last frame
/// shown had a button the focus could reach, their directions and confirm work the menus
/// (<see cref="NavigateX"/>, <see cref="NavigateY"/>, <see cref="Submit"/>); otherwise they
/// steer play (<see cref="Steer"/>, <see cref="FirePressed"/>, <see cref="AlternatePressed"/>).
/// So the same press never both moves the focus and acts in play.
/// </summary>
public sealed class InputState
{
    private bool heldLastFrame;
    private ControllerInput controls;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>
    /// The current press (or the release ending it) went down on a button or on a widget that
    /// blocks input: it belongs to the UI, and play must not read it as a touch. Set after Update.
    /// </summary>
    public bool PointerOverUi { get; internal set; }

    /// <summary>Tilt, −1 (left) .. 1 (right).</summary>
    public float AccelerationX { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>
    /// The device the player used last: the pointer when it moves or presses, otherwise what the
    /// host reports (<see cref="Use"/>). Only words of help read it; a press is a press whichever
    /// device made it.
    /// </summary>
    public InputDevice Device { get; private set; }

    /// <summary>The characters typed this frame, in order, '\b' for a backspace; empty where the host has no keyboard.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The name the host gives a key that went down this frame, or null; for a screen that binds keys.</summary>
    public string? KeyWentDown { get; private set; }

    /// <summary>The name the host gives a pad button that went down this frame, or null.</summary>
    public string? ButtonWentDown { get; private set; }

    /// <summary>
    /// Set by the game while it waits for a key or button to bind: the host then hands on only
    /// which key or button went down, and none of what it would mean, so the press that is
    /// being bound neither clicks, shoots nor goes back.
    /// </summary>
    public bool Listening { get; set; }

    /// <summary>The shortcut pressed this frame; the render system clicks its button.</summary>
    public UIShortcut Shortcut => controls.Shortcut;

    /// <summary>Whether the keys and pads work the menus this frame, decided by the last frame shown.</summary>
    public bool ControlsOnUi { get; private set; }

    public int NavigateX => ControlsOnUi ? controls.MoveX : 0;

    public int NavigateY => ControlsOnUi ? controls.MoveY : 0;

    /// <summary>−1, 0 or 1: a paged list goes a page back or on.</summary>
    public int NavigatePage => ControlsOnUi ? controls.Page : 0;

    public bool Submit => ControlsOnUi && controls.Confirm;

    /// <summary>The held sideways axis for play, −1..1; 0 while the menus have the keys.</summary>
    public float Steer => ControlsOnUi ? 0f : controls.Steer;

    public bool FirePressed => !ControlsOnUi && controls.Confirm;

    public bool AlternatePressed => !ControlsOnUi && controls.Alternate;

    /// <summary>Samples the devices: the edges are worked out from the last frame's hold.</summary>
    public void Sample(Vector2 pointer, bool held, float accelerationX, bool backPressed) =>
        Sample(pointer, held, accelerationX, backPressed, default);

    public void Sample(Vector2 pointer, bool held, float accelerationX, bool backPressed, ControllerInput controllers)
    {
        if (pointer != PointerPosition || (held && !heldLastFrame))
            Device = InputDevice.Pointer;
        PointerPosition = pointer;
        PointerHeld = held;
        PointerWentDown = held && !heldLastFrame;
        PointerWentUp = !held && heldLastFrame;
        heldLastFrame = held;
        AccelerationX = Math.Clamp(float.IsNaN(accelerationX) ? 0f : accelerationX, -1f, 1f);
        BackPressed = backPressed;
        TypedText = "";
        KeyWentDown = ButtonWentDown = null;
        float steer = float.IsNaN(controllers.Steer) ? 0f : Math.Clamp(controllers.Steer, -1f, 1f);
        controls = controllers with { MoveX = Math.Sign(controllers.MoveX), MoveY = Math.Sign(controllers.MoveY), Steer = steer, Page = Math.Sign(controllers.Page) };
    }

    /// <summary>The host's word that the keys or a pad acted this frame, given after the sample.</summary>
    public void Use(InputDevice device) => Device = device;

    /// <summary>The host's typed characters of this frame, given after <see cref="Sample(Vector2, bool, float, bool, ControllerInput)"/>.</summary>
    public void Type(string text) => TypedText = text ?? "";

    /// <summary>The key and the pad button that went down this frame, by the host's names, given after the sample.</summary>
    public void Pressed(string? key, string? button)
    {
        KeyWentDown = key;
        ButtonWentDown = button;
    }

    /// <summary>Called as a frame's picture is taken: whether the next frame's keys go to the menus.</summary>
    internal void RouteControls(bool toUi) => ControlsOnUi = toUi;
}
