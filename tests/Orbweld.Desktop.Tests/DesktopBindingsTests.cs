/*
 * Drives a DesktopInput with made-up key and pad states and checks what reaches a Scene and its
 * KeyBindings. Each test builds its own scene and input and sends every press through one helper,
 * which follows the scene, polls twice, takes the frame's controls and feeds them to the scene's
 * input. Tests change bindings, the listening flag or the stored preferences between presses, then
 * compare the returned controls with what the scene's input and log hold.
 */
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>The game's bindings on the desktop's keys and pads, and the raw presses a binding screen listens for.</summary>
public sealed class DesktopBindingsTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// Sticks are centred, triggers released and the D-pad up, so the given buttons are all that
    /// can act. LeftStick here means the stick pressed in as a button, not moved.
    /// </summary>
    private static GamePadState Pad(Buttons buttons) => new(
        new GamePadThumbSticks(), new GamePadTriggers(0f, 0f), new GamePadButtons(buttons), new GamePadDPad());

    /// <summary>One poll with nothing down, then one with these, fed to the scene's input as a frame.</summary>
    private static ControllerInput Press(DesktopInput input, Scene scene, KeyboardState keys, GamePadState pad = default)
    {
        // Following the scene comes before polling, so that a binding changed since the last press
        // already counts in this one.
        input.Follow(scene);
        // The empty poll lets go of whatever the previous call held down. Without it, the same key
        // in two calls running would look held, not newly pressed.
        input.Poll(default, default);
        input.Poll(keys, pad);
        var controls = input.Controls(FRAME);
        input.Feed(scene.Input, (default, false), controls);
        return controls;
    }

    [Fact]
    public void A_key_bound_anew_does_the_action_and_the_key_it_replaced_no_longer_does()
    {
        var scene = new Scene();
        var input = new DesktopInput();
        var bindings = KeyBindings.Of(scene);
        Assert.True(Press(input, scene, new KeyboardState(Keys.Enter)).Confirm);

        // Binding replaces one slot and leaves the others: K takes Enter's place in slot 0, while
        // Space goes on confirming from its own slot. In the same way LeftStick takes Start's
        // place in the pad slot.
        bindings.Bind(InputAction.Confirm, 0, "K");
        bindings.Bind(InputAction.Pause, KeyBindings.PAD_SLOT, "LeftStick");

        Assert.True(Press(input, scene, new KeyboardState(Keys.K)).Confirm);
        Assert.False(Press(input, scene, new KeyboardState(Keys.Enter)).Confirm);
        Assert.True(Press(input, scene, new KeyboardState(Keys.Space)).Confirm);
        Assert.Equal(UIShortcut.Pause, Press(input, scene, default, Pad(Buttons.LeftStick)).Shortcut);
        Assert.Equal(UIShortcut.None, Press(input, scene, default, Pad(Buttons.Start)).Shortcut);
        // A direction bound anew moves the focus and turns the aim.
        bindings.Bind(InputAction.Left, 1, "J");
        var left = Press(input, scene, new KeyboardState(Keys.J));
        Assert.Equal(-1, left.MoveX);
        Assert.Equal(-1f, left.Steer);
        Assert.Equal(0, Press(input, scene, new KeyboardState(Keys.A)).MoveX);
    }

    [Fact]
    public void While_the_game_listens_a_press_is_only_named_and_does_nothing()
    {
        var scene = new Scene();
        var input = new DesktopInput();
        scene.Input.Listening = true;

        // Enter would confirm at any other time. While listening, the whole control value stays at
        // its default and the press survives as a name alone.
        var controls = Press(input, scene, new KeyboardState(Keys.Enter));
        Assert.Equal(default, controls);
        Assert.Equal("Enter", scene.Input.KeyWentDown);
        Assert.Null(scene.Input.ButtonWentDown);

        Press(input, scene, new KeyboardState(Keys.Escape));
        Assert.False(scene.Input.BackPressed);
        Assert.Equal("Escape", scene.Input.KeyWentDown);

        Press(input, scene, default, Pad(Buttons.RightShoulder));
        Assert.Equal("RightShoulder", scene.Input.ButtonWentDown);
        Assert.Null(scene.Input.KeyWentDown);

        // The same Escape press now goes back and is no longer named, so a press is either
        // reported by name or acted on, not both.
        scene.Input.Listening = false;
        Press(input, scene, new KeyboardState(Keys.Escape));
        Assert.True(scene.Input.BackPressed);
        Assert.Null(scene.Input.KeyWentDown);
    }

    [Theory]
    [InlineData("Confirm=NoSuchKey,Space,A")]
    [InlineData("Confirm=Enter,Space,Z")]
    public void A_stored_name_that_is_no_key_here_brings_back_the_defaults_with_one_line(string confirmLine)
    {
        var scene = new Scene();
        // Takes the default bindings as text and swaps the Confirm line alone, so the one unknown
        // name is what makes the stored text unusable. The first row spoils a key, the second the
        // pad button, "Z" being none.
        var text = string.Join('\n', KeyBindings.Of(new Scene()).Format().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.StartsWith("Confirm=", StringComparison.Ordinal) ? confirmLine : l));
        scene.Preferences.SetString(PrefKeys.KEY_BINDINGS, text);
        var input = new DesktopInput();

        Assert.True(Press(input, scene, new KeyboardState(Keys.Enter)).Confirm);
        // A second press shows that the complaint is logged once, not again with each frame that
        // follows the scene.
        Press(input, scene, new KeyboardState(Keys.Enter));
        Assert.Equal("Enter", KeyBindings.Of(scene)[InputAction.Confirm, 0]);
        Assert.Equal("A", KeyBindings.Of(scene)[InputAction.Confirm, KeyBindings.PAD_SLOT]);
        var line = Assert.Single(scene.Log.Entries);
        Assert.Contains("key bindings", line.Text);
        // Falling back to the defaults leaves the stored text as it was instead of writing over
        // it.
        Assert.Equal(text, scene.Preferences.GetString(PrefKeys.KEY_BINDINGS, ""));
    }
}
