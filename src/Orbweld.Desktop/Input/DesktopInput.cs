using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// The desktop's devices as the phone's, and the keys and pads the phone never had. The left
/// mouse button is the finger; Escape or a pad's B is the back key. The arrows (or WASD, the
/// d-pad, the left stick) move the menus' focus and turn the aim in play, Enter, Space or A
/// press or shoot, Tab, Down or X swap the ready ball; Shift turns the aim finely. Q and E (or
/// the triggers, the right stick) tilt. Shortcuts: P or Start pause, B or Y open the shop, R or
/// Back restart, Ctrl+Z undo and Ctrl+Y (or Ctrl+Shift+Z) redo. Page Up and Page Down, the mouse wheel or the shoulder buttons turn a paged
/// list's pages. The README lists them all.
///
/// Presses are latched at every update, so that a short one between two drawn frames is not
/// lost; the game is fed once per drawn frame. A script feeds the same way through states of
/// its own.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>A stick pushed further than this is a direction pressed.</summary>
    public const float STICK_PRESS = 0.5f;

    /// <summary>Shift makes the aim turn this much slower, for the last degree.</summary>
    public const float FINE_STEER = 0.25f;

    private readonly KeyRepeat repeat = new();
    private KeyboardState keys;
    private KeyboardState previousKeys;
    private GamePadState pad;
    private GamePadState previousPad;
    private bool back;
    private readonly System.Text.StringBuilder typed = new();
    private bool fullscreen;
    private bool confirm;
    private bool alternate;
    private UIShortcut shortcut;
    private (int X, int Y) pressed;
    private int page;
    private int? lastWheel;

    /// <summary>Reads the devices' states; called from every update, or before each frame of a script.</summary>
    public void Poll(KeyboardState keyboard, GamePadState gamePad)
    {
        keys = keyboard;
        pad = gamePad.IsConnected ? gamePad : default;
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Went(Keys.F11) || (alt && Went(Keys.Enter)))
            fullscreen = true;
        else if (Went(Keys.Enter) || Went(Keys.Space) || Went(Buttons.A))
            confirm = true;
        if (Went(Keys.Escape) || Went(Buttons.B))
            back = true;
        if (Went(Keys.Tab) || Went(Keys.Down) || Went(Keys.S) || Went(Buttons.X) || Went(Buttons.DPadDown))
            alternate = true;
        bool control = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        bool shift = keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift);
        if (control && Went(Keys.Z))
            shortcut = shift ? UIShortcut.Redo : UIShortcut.Undo;
        else if (control && Went(Keys.Y))
            shortcut = UIShortcut.Redo;
        else if (Went(Keys.P) || Went(Buttons.Start))
            shortcut = UIShortcut.Pause;
        else if (Went(Keys.B) || Went(Buttons.Y))
            shortcut = UIShortcut.Shop;
        else if (Went(Keys.R) || Went(Buttons.Back))
            shortcut = UIShortcut.Restart;
        if (Went(Keys.PageDown) || Went(Buttons.RightShoulder))
            page = 1;
        else if (Went(Keys.PageUp) || Went(Buttons.LeftShoulder))
            page = -1;
        var now = Direction(keys, pad);
        var before = Direction(previousKeys, previousPad);
        if (now != before && now != (0, 0))
            pressed = now;
        previousKeys = keys;
        previousPad = pad;
    }

    /// <summary>True once after F11 or Alt+Enter.</summary>
    public bool TakeFullscreenToggle()
    {
        bool toggled = fullscreen;
        fullscreen = false;
        return toggled;
    }

    /// <summary>Reads the mouse wheel's total: a turn towards the player is the next page, away the page before.</summary>
    public void Wheel(int scrollWheelValue)
    {
        if (lastWheel is int last && scrollWheelValue != last)
            page = scrollWheelValue < last ? 1 : -1;
        lastWheel = scrollWheelValue;
    }

    /// <summary>A notch of a script's wheel: 1 is the next page, −1 the one before.</summary>
    public void TurnPage(int turn) => page = Math.Sign(turn);

    /// <summary>This frame's pointer in the game's pixels from the mouse.</summary>
    public static (System.Numerics.Vector2 Pointer, bool Held) Mouse(PlayArea area)
    {
        var mouse = Microsoft.Xna.Framework.Input.Mouse.GetState();
        return (area.ToScreen(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed);
    }

    /// <summary>This frame's keys and pads as the game's controls; <paramref name="seconds"/> drive the key repeat. Once a frame.</summary>
    public ControllerInput Controls(float seconds)
    {
        var (x, y) = repeat.Step(Direction(keys, pad), pressed, seconds);
        return new ControllerInput(x, y, confirm, alternate, shortcut, Steering(), page);
    }

    /// <summary>
    /// Hands this frame's pointer, tilt, back key and controls to the game, and forgets the presses
    /// handed on. A script may set the tilt and press back itself.
    /// </summary>
    public void Feed(InputState input, (System.Numerics.Vector2 Pointer, bool Held) pointer, ControllerInput controls, float? tilt = null, bool backPressed = false)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.Sample(pointer.Pointer, pointer.Held, tilt ?? Tilting(), back || backPressed, controls);
        input.Type(typed.ToString());
        typed.Clear();
        back = false;
        confirm = false;
        alternate = false;
        shortcut = UIShortcut.None;
        pressed = (0, 0);
        page = 0;
    }

    /// <summary>A character the window's text input gave; it reaches the scene with the next frame's input.</summary>
    public void Typed(char character) => typed.Append(character);

    /// <summary>Forgets what was pressed while the window was away, so nothing fires on return.</summary>
    public void Reset(KeyboardState keyboard, GamePadState gamePad)
    {
        previousKeys = keys = keyboard;
        previousPad = pad = gamePad.IsConnected ? gamePad : default;
        back = fullscreen = confirm = alternate = false;
        shortcut = UIShortcut.None;
        pressed = (0, 0);
        page = 0;
        lastWheel = null;
    }

    /// <summary>The aim's turn: keys first, then the d-pad, then the stick as far as it leans.</summary>
    private float Steering()
    {
        int turn = Held(Keys.Right, Keys.D) - Held(Keys.Left, Keys.A);
        if (turn != 0)
            return keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift) ? turn * FINE_STEER : turn;
        int dpad = (pad.DPad.Right == ButtonState.Pressed ? 1 : 0) - (pad.DPad.Left == ButtonState.Pressed ? 1 : 0);
        if (dpad != 0)
            return dpad;
        float stick = pad.ThumbSticks.Left.X;
        return MathF.Abs(stick) < Tilt.STICK_DEAD_ZONE ? 0f : stick;
    }

    /// <summary>Q and E, else the triggers or the right stick, whichever leans further.</summary>
    private float Tilting()
    {
        float triggers = pad.Triggers.Right - pad.Triggers.Left;
        float stick = pad.ThumbSticks.Right.X;
        return Tilt.From(keys.IsKeyDown(Keys.Q), keys.IsKeyDown(Keys.E), MathF.Abs(triggers) > MathF.Abs(stick) ? triggers : stick);
    }

    /// <summary>The direction held on the arrows, WASD, the d-pad or the left stick.</summary>
    private static (int X, int Y) Direction(KeyboardState keys, GamePadState pad)
    {
        var stick = pad.ThumbSticks.Left;
        bool left = keys.IsKeyDown(Keys.Left) || keys.IsKeyDown(Keys.A) || pad.DPad.Left == ButtonState.Pressed || stick.X < -STICK_PRESS;
        bool right = keys.IsKeyDown(Keys.Right) || keys.IsKeyDown(Keys.D) || pad.DPad.Right == ButtonState.Pressed || stick.X > STICK_PRESS;
        bool down = keys.IsKeyDown(Keys.Down) || keys.IsKeyDown(Keys.S) || pad.DPad.Down == ButtonState.Pressed || stick.Y < -STICK_PRESS;
        bool up = keys.IsKeyDown(Keys.Up) || keys.IsKeyDown(Keys.W) || pad.DPad.Up == ButtonState.Pressed || stick.Y > STICK_PRESS;
        return ((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
    }

    private int Held(Keys one, Keys other) => keys.IsKeyDown(one) || keys.IsKeyDown(other) ? 1 : 0;

    private bool Went(Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);

    private bool Went(Buttons button) => pad.IsButtonDown(button) && !previousPad.IsButtonDown(button);
}
