/*
 * Checks how DesktopInput turns raw device states into one ControllerInput per frame. A frame runs
 * in a fixed order: Poll or Wheel takes in the device state, Controls works out the result, and
 * Feed passes it on to an InputState and closes the frame. Presses and page turns count for one
 * frame, while steering lasts as long as the key is held. KeyRepeat is stepped on its own, with a
 * fixed frame time, so its timing can be counted in frames.
 */
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Orbweld.Desktop.Tests;

/// <summary>The keys and pad buttons as the game's controls: one press, one frame, whichever device.</summary>
public sealed class DesktopInputTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// A fresh input is polled once with nothing down, so the keys and buttons of the second poll
    /// count as just pressed. Nothing is fed, as the tests look at the controls of this single
    /// frame.
    /// </summary>
    private static ControllerInput After(KeyboardState keys, GamePadState pad = default)
    {
        var input = new DesktopInput();
        input.Poll(default, default);
        input.Poll(keys, pad);
        return input.Controls(FRAME);
    }

    /// <summary>
    /// The pad state holds the D-pad apart from the other buttons, so its four flags are picked out
    /// of the mask by bit. Buttons.DPadRight, for example, gives a pad with the right direction
    /// pressed and the other three released.
    /// </summary>
    private static GamePadState Pad(Buttons buttons, float leftX = 0f) => new(
        new GamePadThumbSticks(new XnaVector2(leftX, 0f), XnaVector2.Zero), new GamePadTriggers(0f, 0f), new GamePadButtons(buttons), new GamePadDPad(
            (buttons & Buttons.DPadUp) != 0 ? ButtonState.Pressed : ButtonState.Released,
            (buttons & Buttons.DPadDown) != 0 ? ButtonState.Pressed : ButtonState.Released,
            (buttons & Buttons.DPadLeft) != 0 ? ButtonState.Pressed : ButtonState.Released,
            (buttons & Buttons.DPadRight) != 0 ? ButtonState.Pressed : ButtonState.Released));

    /// <summary>
    /// Down moves by -1 and also sets the flag that Tab sets, while Up gives the move alone. Left
    /// and D steer at full strength besides moving. Q is bound to nothing, so it must leave the
    /// default value.
    /// </summary>
    public static TheoryData<string, ControllerInput> KeyPresses => new()
    {
        { "Enter", new ControllerInput(0, 0, true, false, UIShortcut.None, 0f) },
        { "Space", new ControllerInput(0, 0, true, false, UIShortcut.None, 0f) },
        { "Tab", new ControllerInput(0, 0, false, true, UIShortcut.None, 0f) },
        { "Down", new ControllerInput(0, -1, false, true, UIShortcut.None, 0f) },
        { "Up", new ControllerInput(0, 1, false, false, UIShortcut.None, 0f) },
        { "Left", new ControllerInput(-1, 0, false, false, UIShortcut.None, -1f) },
        { "D", new ControllerInput(1, 0, false, false, UIShortcut.None, 1f) },
        { "P", new ControllerInput(0, 0, false, false, UIShortcut.Pause, 0f) },
        { "B", new ControllerInput(0, 0, false, false, UIShortcut.Shop, 0f) },
        { "R", new ControllerInput(0, 0, false, false, UIShortcut.Restart, 0f) },
        { "PageDown", new ControllerInput(0, 0, false, false, UIShortcut.None, 0f, 1) },
        { "PageUp", new ControllerInput(0, 0, false, false, UIShortcut.None, 0f, -1) },
        { "Q", default },
    };

    [Theory]
    [MemberData(nameof(KeyPresses))]
    public void Each_key_makes_its_control(string key, ControllerInput expected)
    {
        // Enum.Parse minds upper and lower case and throws on an unknown name, so each row's text
        // must be spelt exactly as the Keys member.
        Assert.Equal(expected, After(new KeyboardState(Enum.Parse<Keys>(key))));
    }

    /// <summary>
    /// The last two rows tell steering from moving: a stick at 0.3 steers by 0.3 but moves nothing,
    /// while at -0.8 it steers by -0.8 and also moves by -1. The D-pad has no such middle ground
    /// and steers fully.
    /// </summary>
    public static TheoryData<Buttons, float, ControllerInput> PadPresses => new()
    {
        { Buttons.A, 0f, new ControllerInput(0, 0, true, false, UIShortcut.None, 0f) },
        { Buttons.X, 0f, new ControllerInput(0, 0, false, true, UIShortcut.None, 0f) },
        { Buttons.Start, 0f, new ControllerInput(0, 0, false, false, UIShortcut.Pause, 0f) },
        { Buttons.Y, 0f, new ControllerInput(0, 0, false, false, UIShortcut.Shop, 0f) },
        { Buttons.Back, 0f, new ControllerInput(0, 0, false, false, UIShortcut.Restart, 0f) },
        { Buttons.RightShoulder, 0f, new ControllerInput(0, 0, false, false, UIShortcut.None, 0f, 1) },
        { Buttons.LeftShoulder, 0f, new ControllerInput(0, 0, false, false, UIShortcut.None, 0f, -1) },
        { Buttons.DPadRight, 0f, new ControllerInput(1, 0, false, false, UIShortcut.None, 1f) },
        { (Buttons)0, 0.3f, new ControllerInput(0, 0, false, false, UIShortcut.None, 0.3f) },
        { (Buttons)0, -0.8f, new ControllerInput(-1, 0, false, false, UIShortcut.None, -0.8f) },
    };

    [Theory]
    [MemberData(nameof(PadPresses))]
    public void Each_pad_button_and_the_stick_make_their_control(Buttons buttons, float stickX, ControllerInput expected)
    {
        Assert.Equal(expected, After(default, Pad(buttons, stickX)));
    }

    /// <summary>
    /// The numbers are the wheel's running total, not single turns, so a page comes from the
    /// difference between two readings. From 0 to -120 is a page forward, from 0 to 120 a page
    /// back, and 240 twice is no turn. A lone 360 merely sets the starting point, or a wheel turned
    /// before the game began would flip a page.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, -120 }, 1)]
    [InlineData(new[] { 0, 120 }, -1)]
    [InlineData(new[] { 240, 240 }, 0)]
    [InlineData(new[] { 360 }, 0)]
    public void A_turn_of_the_wheel_turns_a_page_once(int[] wheelTotals, int expected)
    {
        var input = new DesktopInput();
        foreach (int total in wheelTotals)
            input.Wheel(total);

        Assert.Equal(expected, input.Controls(FRAME).Page);
        // Feeding uses up the page turn, so the next frame finds 0 though the wheel's total has
        // not gone back.
        input.Feed(new InputState(), default, input.Controls(FRAME));
        Assert.Equal(0, input.Controls(FRAME).Page);
    }

    [Fact]
    public void Shift_turns_the_aim_finely_and_a_press_counts_once()
    {
        var input = new DesktopInput();
        // There is no empty poll here: keys down at a new input's very first poll already count as
        // pressed, which the move and the confirm in the first result show.
        input.Poll(new KeyboardState(Keys.Right, Keys.LeftShift, Keys.Enter), default);
        var first = input.Controls(FRAME);
        input.Feed(new InputState(), default, first);
        // The same keys a frame later are held, not pressed. The move and the confirm drop out,
        // one frame being too short for a repeat, and the fine steering stays.
        input.Poll(new KeyboardState(Keys.Right, Keys.LeftShift, Keys.Enter), default);
        var held = input.Controls(FRAME);

        Assert.Equal(new ControllerInput(1, 0, true, false, UIShortcut.None, DesktopInput.FINE_STEER), first);
        Assert.Equal(new ControllerInput(0, 0, false, false, UIShortcut.None, DesktopInput.FINE_STEER), held);
    }

    [Fact]
    public void A_held_direction_repeats_after_the_delay_then_at_the_interval()
    {
        var repeat = new KeyRepeat();
        var fired = new List<int>();
        // The span holds four moves: the press itself, one after the delay and two more an
        // interval apart. The spare half interval keeps rounding from cutting off the last or
        // letting in a fifth.
        int frames = (int)((KeyRepeat.DELAY + 2.5f * KeyRepeat.INTERVAL) / FRAME);
        for (int frame = 0; frame < frames; frame++)
        {
            // The first pair is the direction held in every frame, the second the direction newly
            // pressed, which is set in frame 0 alone.
            if (repeat.Step((0, -1), frame == 0 ? (0, -1) : (0, 0), FRAME) != (0, 0))
                fired.Add(frame);
        }

        Assert.Equal(4, fired.Count);
        Assert.Equal(0, fired[0]);
        // At 60 frames a second, 23 to 25 frames are about 0.4 seconds, and 7 to 8 frames about
        // 0.13. The ranges leave room for the rounding of summed frame times.
        Assert.InRange(fired[1], 23, 25);
        Assert.InRange(fired[2] - fired[1], 7, 8);
    }

    /// <summary>The words of help follow the device that acted last: a key, a pad's button or stick, the mouse moving or pressing.</summary>
    [Fact]
    public void The_device_in_use_is_the_one_that_acted_last()
    {
        var input = new DesktopInput();
        var state = new InputState();
        var mouse = (new System.Numerics.Vector2(100f, 100f), false);
        // All steps share one input and one state, so each result depends on the steps before it
        // and their order matters.
        InputDevice step(KeyboardState keys, GamePadState pad, (System.Numerics.Vector2, bool) pointer)
        {
            input.Poll(keys, pad);
            input.Feed(state, pointer, input.Controls(FRAME));
            return state.Device;
        }

        Assert.Equal(InputDevice.Pointer, step(default, default, mouse));
        Assert.Equal(InputDevice.Keys, step(new KeyboardState(Keys.Left), default, mouse));
        // A key held on is still the keys; nothing new from the pad changes nothing.
        Assert.Equal(InputDevice.Keys, step(new KeyboardState(Keys.Left), default, mouse));
        Assert.Equal(InputDevice.Pad, step(default, Pad(Buttons.A), mouse));
        Assert.Equal(InputDevice.Pad, step(default, Pad(Buttons.None, leftX: 0.9f), mouse));
        // Everything is released and the pointer goes from 100 to 140, so moving alone brings the
        // mouse back. The next step leaves it at 140 so that the key is what acts, and the last
        // presses it without moving.
        Assert.Equal(InputDevice.Pointer, step(default, default, (new System.Numerics.Vector2(140f, 100f), false)));
        Assert.Equal(InputDevice.Keys, step(new KeyboardState(Keys.Space), default, (new System.Numerics.Vector2(140f, 100f), false)));
        Assert.Equal(InputDevice.Pointer, step(default, default, (new System.Numerics.Vector2(140f, 100f), true)));
    }
}
