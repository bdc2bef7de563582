/*
 * Checks how the controls screen rebinds keys and pad buttons. Each test opens the screen with
 * ButtonWalk, presses a slot to make it wait, then sends a raw key or button and reads the result
 * from KeyBindings and the menu's hints. A raw input ends the wait in one of four ways: it is
 * bound, given up, refused, or offered as a swap with the action that holds it.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class ControlsMenuTests
{
    /// <summary>
    /// The path names the action's row and then the slot: Key1 is slot 0, Key2 is slot 1 and Pad is
    /// KeyBindings.PAD_SLOT.
    /// </summary>
    private static void PressSlot(ButtonWalk walk, string path) => walk.World.Press(walk.Controls, path, PressBy.Pointer);

    /// <summary>
    /// Sends a key or a pad button, with null for the other, then runs one frame so that the menu
    /// can take it.
    /// </summary>
    private static void Raw(ButtonWalk walk, string? key, string? button = null)
    {
        walk.World.Host.PressRaw(key, button);
        walk.World.Frames(1);
    }

    [Fact]
    public void A_pressed_slot_takes_the_next_free_key_and_the_host_stops_listening()
    {
        using var walk = new ButtonWalk();
        walk.ControlsScreen();
        var bindings = KeyBindings.Of(walk.Scene);

        PressSlot(walk, "PauseRow/Key2");
        Assert.True(walk.Scene.Input.Listening);
        // A button is not a key: it gives up waiting and binds nothing.
        Raw(walk, null, "Y");
        Assert.False(walk.Controls.Waiting);
        Assert.Null(bindings[InputAction.Pause, 1]);

        PressSlot(walk, "PauseRow/Key2");
        Raw(walk, "F1");
        Assert.Equal("F1", bindings[InputAction.Pause, 1]);
        Assert.False(walk.Scene.Input.Listening);
        Assert.Equal("F1", walk.Controls.Slots.Single(s => s.Action == InputAction.Pause && s.Slot == 1).NameLabel!.Text);
        Assert.Equal(0, walk.Scene.ErrorCount);
    }

    [Fact]
    public void Escape_gives_up_waiting_and_then_leaves_the_controls_for_the_settings()
    {
        using var walk = new ButtonWalk();
        walk.ControlsScreen();
        // Format writes the bindings as one text, so comparing it before and after covers more
        // than the slot that was pressed.
        var before = KeyBindings.Of(walk.Scene).Format();

        PressSlot(walk, "ConfirmRow/Key1");
        Raw(walk, KeyBindings.BACK_KEY);
        Assert.False(walk.Controls.Waiting);
        Assert.True(walk.Controls.Active);
        Assert.Equal(before, KeyBindings.Of(walk.Scene).Format());

        // The first Escape was used up by the waiting slot; only with nothing waiting does back
        // close the screen and leave the settings showing.
        walk.World.Back();
        walk.World.Until(() => !walk.Controls.Active);
        walk.World.Settle();
        Assert.Equal(["MainMenu", "SettingsMenu"], walk.World.ActivePanels());
    }

    [Fact]
    public void A_key_the_window_keeps_is_refused_and_said_so()
    {
        using var walk = new ButtonWalk();
        walk.ControlsScreen();

        PressSlot(walk, "ShopRow/Key2");
        Raw(walk, "F11");
        Assert.Null(KeyBindings.Of(walk.Scene)[InputAction.Shop, 1]);
        // The hint for a kept key takes the place of the one asking for a choice, and no swap is
        // offered, since no action holds F11.
        Assert.True(walk.Controls.KeptHint!.ActiveSelf);
        Assert.False(walk.Controls.ChooseHint!.ActiveSelf);
        Assert.False(walk.Controls.Offering);
    }

    [Fact]
    public void A_button_held_by_another_action_is_offered_for_a_swap_and_back_refuses_the_offer()
    {
        using var walk = new ButtonWalk();
        walk.ControlsScreen();
        var bindings = KeyBindings.Of(walk.Scene);

        PressSlot(walk, "PauseRow/Pad");
        Raw(walk, null, "B");
        Assert.True(walk.Controls.Offering);
        // An offer alone changes nothing: Pause keeps Start until the swap is confirmed.
        Assert.Equal("Start", bindings[InputAction.Pause, KeyBindings.PAD_SLOT]);
        Assert.Equal("B", walk.Controls.ConflictName!.Text);
        Assert.Equal(ControlsTexts.Actions[InputAction.Back].English, walk.Controls.ConflictAction!.Text);
        // The offer covers the slots: a press on one reaches nothing.
        var slot = walk.World.Button(walk.Controls, "Key1");
        Assert.True(slot.TryGetScreenRect(out var centre, out _));
        Assert.NotEqual(slot, walk.Scene.Render.Focus.TopTargetAt(centre));

        walk.World.Back();
        Assert.False(walk.Controls.Offering);
        Assert.True(walk.Controls.Active);
        Assert.Equal("B", bindings[InputAction.Back, KeyBindings.PAD_SLOT]);

        PressSlot(walk, "PauseRow/Pad");
        Raw(walk, null, "B");
        walk.World.Press(walk.Controls, "SwapButton", PressBy.Keys);
        // The two actions trade buttons: Pause gets B and Back gets Start, so neither is left
        // without one.
        Assert.Equal("B", bindings[InputAction.Pause, KeyBindings.PAD_SLOT]);
        Assert.Equal("Start", bindings[InputAction.Back, KeyBindings.PAD_SLOT]);
    }
}
