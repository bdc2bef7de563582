using System.Text;
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Orbweld.Desktop;

/// <summary>
/// Records what the devices do, frame by frame, as script events (<c>--record FILE</c>). The game
/// is fed from the recorded events themselves, through the same <see cref="TimedInput"/> a
/// replay plays, so it sees exactly what the replay will show it: the pointer held to the play
/// area, the pad's buttons without its sticks, the wheel by its notches.
/// </summary>
public sealed class InputRecorder
{
    private readonly InputScript script = new();
    private readonly HashSet<Keys> keys = new();
    private readonly HashSet<Buttons> buttons = new();
    private readonly StringBuilder typed = new();
    private readonly HashSet<Keys> latchedKeys = new();
    private readonly HashSet<Buttons> latchedButtons = new();
    private int? lastWheel;
    private int wheelTurn;
    private Vector2 point;
    private bool held;
    private float? tilt;

    public InputRecorder() => Input = new TimedInput(script);

    /// <summary>The recorded events, which the recording run plays.</summary>
    public TimedInput Input { get; }

    /// <summary>A notch of the wheel, 1 towards the player or −1; it is recorded with the next frame.</summary>
    public void Turned(int turn) => wheelTurn = Math.Sign(turn);

    /// <summary>A character the window's text input gave; it is recorded with the next frame.</summary>
    public void Typed(char character) => typed.Append(character);

    /// <summary>
    /// Notes what is down at an update between two frames, as live play latches presses: a tap
    /// shorter than a frame is then recorded as down for one frame.
    /// </summary>
    public void Latch(KeyboardState keyboard, GamePadState pad, int? scrollWheelValue = null)
    {
        // As the live wheel: a turn towards the player lowers the total and is the next page.
        if (scrollWheelValue is int wheel)
        {
            if (lastWheel is int last && wheel != last)
                Turned(wheel < last ? 1 : -1);
            lastWheel = wheel;
        }
        latchedKeys.UnionWith(keyboard.GetPressedKeys().Where(k => k != Keys.None));
        if (pad.IsConnected)
            latchedButtons.UnionWith(TimedInput.ScriptButtons.Where(pad.IsButtonDown));
    }

    /// <summary>
    /// Records the changes since the last frame: releases first, then the pointer, then new
    /// presses. A tilt or a back press comes only from a script played into the recording.
    /// </summary>
    public void Capture(int frame, KeyboardState keyboard, GamePadState pad, (Vector2 Point, bool Held) pointer, float? tiltNow = null, bool back = false)
    {
        foreach (char c in typed.ToString())
            script.Char(frame, c);
        typed.Clear();

        var keysNow = keyboard.GetPressedKeys().Where(k => k != Keys.None).ToHashSet();
        var buttonsNow = pad.IsConnected ? TimedInput.ScriptButtons.Where(pad.IsButtonDown).ToHashSet() : [];
        // A latched press that is already up again still goes down, for this frame only.
        keysNow.UnionWith(latchedKeys.Where(k => !keys.Contains(k)));
        buttonsNow.UnionWith(latchedButtons.Where(b => !buttons.Contains(b)));
        latchedKeys.Clear();
        latchedButtons.Clear();
        foreach (var k in keys.Where(k => !keysNow.Contains(k)).Order().ToList())
        {
            script.KeyUp(frame, k.ToString());
            keys.Remove(k);
        }
        foreach (var b in buttons.Where(b => !buttonsNow.Contains(b)).Order().ToList())
        {
            script.ButtonUp(frame, b.ToString());
            buttons.Remove(b);
        }

        var at = Clamped(pointer.Point);
        if (pointer.Held && !held)
            script.Down(frame, at);
        else if (at != point)
            script.Move(frame, at);
        if (!pointer.Held && held)
            script.Up(frame);
        point = at;
        held = pointer.Held;

        if (wheelTurn != 0)
            script.Wheel(frame, wheelTurn);
        wheelTurn = 0;
        if (tiltNow is float t && t != tilt)
            script.Tilt(frame, t);
        tilt = tiltNow ?? tilt;
        if (back)
            script.Back(frame);

        foreach (var k in keysNow.Where(keys.Add).Order())
            script.KeyDown(frame, k.ToString());
        foreach (var b in buttonsNow.Where(buttons.Add).Order())
            script.ButtonDown(frame, b.ToString());
    }

    /// <summary>A UI point off the play area (the mouse beside it) as the nearest point on it, which a script can hold.</summary>
    private static Vector2 Clamped(Vector2 p) => new(
        float.IsFinite(p.X) ? Math.Clamp(p.X, 0f, TimedInput.UI_WIDTH) : 0f,
        float.IsFinite(p.Y) ? Math.Clamp(p.Y, 0f, TimedInput.UI_HEIGHT) : 0f);
}
