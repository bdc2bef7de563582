using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The desktop's devices as the phone's, and the keys and pads the phone never had. The left
/// mouse button is the finger; Escape or a pad's B is the back key. The arrows (or WASD, the
/// d-pad, the left stick) move the menus' focus and turn the aim in play, Enter, Space or A
/// press or shoot, Tab, Down or X swap the ready ball; Shift turns the aim finely. Q and E (or
/// the triggers, the right stick) tilt. Shortcuts: P or Start pause, B or Y open the shop, R or
/// Back restart, Ctrl+Z undo and Ctrl+Y (or Ctrl+Shift+Z) redo. Page Up and Page Down, the
/// mouse wheel or the shoulder buttons turn a paged list's pages. The README lists them all.
/// Those are the defaults: the keys and buttons are the game's bindings (<see cref="KeyBindings"/>),
/// which the player may change; the sticks, the triggers' tilt, F11, Alt+Enter, Shift and the
/// Ctrl shortcuts stay as they are.
///
/// While the game listens for a key to bind, only which key or button went down is handed on.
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
    private DesktopBindings map = DesktopBindings.Defaults;
    private int mappedVersion = -1;
    private InputDevice? used;
    private bool listening;
    private string? keyWentDown;
    private string? buttonWentDown;

    /// <summary>Takes the scene's bindings when they changed, and whether it listens for a key; before each poll.</summary>
    public void Follow(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        listening = scene.Input.Listening;
        var bindings = KeyBindings.Of(scene);
        if (bindings.Version == mappedVersion)
            return;
        map = DesktopBindings.From(bindings);
        mappedVersion = bindings.Version;
    }

    /// <summary>Reads the devices' states; called from every update, or before each frame of a script.</summary>
    public void Poll(KeyboardState keyboard, GamePadState gamePad)
    {
        keys = keyboard;
        pad = gamePad.IsConnected ? gamePad : default;
        if (listening)
        {
            Listen();
            previousKeys = keys;
            previousPad = pad;
            return;
        }
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Went(Keys.F11) || (alt && Went(Keys.Enter)))
            fullscreen = true;
        else if (Went(InputAction.Confirm))
            confirm = true;
        if (Went(InputAction.Back))
            back = true;
        // Down is the swap in play, as it was on the phone's launcher.
        if (Went(InputAction.Swap) || Went(InputAction.Down))
            alternate = true;
        bool control = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        bool shift = keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift);
        if (control && Went(Keys.Z))
            shortcut = shift ? UIShortcut.Redo : UIShortcut.Undo;
        else if (control && Went(Keys.Y))
            shortcut = UIShortcut.Redo;
        else if (Went(InputAction.Pause))
            shortcut = UIShortcut.Pause;
        else if (Went(InputAction.Shop))
            shortcut = UIShortcut.Shop;
        else if (Went(InputAction.Restart))
            shortcut = UIShortcut.Restart;
        if (Went(InputAction.NextPage))
            page = 1;
        else if (Went(InputAction.PrevPage))
            page = -1;
        if (keys.GetPressedKeyCount() > previousKeys.GetPressedKeyCount())
            used = InputDevice.Keys;
        else if (PadActed())
            used = InputDevice.Pad;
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
        input.Pressed(keyWentDown, buttonWentDown);
        if (used is InputDevice device)
            input.Use(device);
        used = null;
        typed.Clear();
        keyWentDown = buttonWentDown = null;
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
        keyWentDown = buttonWentDown = null;
        shortcut = UIShortcut.None;
        pressed = (0, 0);
        page = 0;
        lastWheel = null;
        used = null;
    }

    /// <summary>The first key and pad button to go down while the game listens, by their names.</summary>
    private void Listen()
    {
        if (keyWentDown is null)
        {
            foreach (var key in keys.GetPressedKeys())
            {
                if (!previousKeys.IsKeyDown(key))
                {
                    keyWentDown = key.ToString();
                    break;
                }
            }
        }
        if (buttonWentDown is null)
        {
            foreach (var button in DesktopBindings.BindableButtons)
            {
                if (Went(button))
                {
                    buttonWentDown = DesktopBindings.NameOf(button);
                    break;
                }
            }
        }
    }

    /// <summary>A pad's button went down, or a stick or trigger leans past a press.</summary>
    private bool PadActed()
    {
        foreach (var button in padButtons)
        {
            if (Went(button))
                return true;
        }
        var left = pad.ThumbSticks.Left;
        var right = pad.ThumbSticks.Right;
        return MathF.Max(MathF.Max(MathF.Abs(left.X), MathF.Abs(left.Y)), MathF.Max(MathF.Abs(right.X), MathF.Abs(right.Y))) > STICK_PRESS
            || MathF.Max(pad.Triggers.Left, pad.Triggers.Right) > STICK_PRESS;
    }

    private static readonly Buttons[] padButtons =
    [
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back, Buttons.LeftShoulder, Buttons.RightShoulder,
        Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    ];

    /// <summary>The aim's turn: keys first, then the pad's buttons, then the stick as far as it leans.</summary>
    private float Steering()
    {
        int turn = Held(keys, InputAction.Right) - Held(keys, InputAction.Left);
        if (turn != 0)
            return keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift) ? turn * FINE_STEER : turn;
        int dpad = Held(pad, InputAction.Right) - Held(pad, InputAction.Left);
        if (dpad != 0)
            return dpad;
        float stick = pad.ThumbSticks.Left.X;
        return MathF.Abs(stick) < Tilt.STICK_DEAD_ZONE ? 0f : stick;
    }

    /// <summary>The tilt keys (or buttons), else the triggers or the right stick, whichever leans further.</summary>
    private float Tilting()
    {
        float triggers = pad.Triggers.Right - pad.Triggers.Left;
        float stick = pad.ThumbSticks.Right.X;
        bool left = Held(keys, InputAction.TiltLeft) + Held(pad, InputAction.TiltLeft) > 0;
        bool right = Held(keys, InputAction.TiltRight) + Held(pad, InputAction.TiltRight) > 0;
        return Tilt.From(left, right, MathF.Abs(triggers) > MathF.Abs(stick) ? triggers : stick);
    }

    /// <summary>The direction held on the direction keys, the pad's direction buttons or the left stick.</summary>
    private (int X, int Y) Direction(KeyboardState keyboard, GamePadState gamePad)
    {
        var stick = gamePad.ThumbSticks.Left;
        bool left = Held(keyboard, InputAction.Left) + Held(gamePad, InputAction.Left) > 0 || stick.X < -STICK_PRESS;
        bool right = Held(keyboard, InputAction.Right) + Held(gamePad, InputAction.Right) > 0 || stick.X > STICK_PRESS;
        bool down = Held(keyboard, InputAction.Down) + Held(gamePad, InputAction.Down) > 0 || stick.Y < -STICK_PRESS;
        bool up = Held(keyboard, InputAction.Up) + Held(gamePad, InputAction.Up) > 0 || stick.Y > STICK_PRESS;
        return ((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
    }

    private int Held(KeyboardState keyboard, InputAction action)
    {
        foreach (var key in map.KeysOf(action))
        {
            if (keyboard.IsKeyDown(key))
                return 1;
        }
        return 0;
    }

    private int Held(GamePadState gamePad, InputAction action)
    {
        foreach (var button in map.ButtonsOf(action))
        {
            if (gamePad.IsButtonDown(button))
                return 1;
        }
        return 0;
    }

    private bool Went(InputAction action)
    {
        foreach (var key in map.KeysOf(action))
        {
            if (Went(key))
                return true;
        }
        foreach (var button in map.ButtonsOf(action))
        {
            if (Went(button))
                return true;
        }
        return false;
    }

    private bool Went(Keys key) => keys.IsKeyDown(key) && !previousKeys.IsKeyDown(key);

    private bool Went(Buttons button) => pad.IsButtonDown(button) && !previousPad.IsButtonDown(button);
}
