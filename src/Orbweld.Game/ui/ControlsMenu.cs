using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The controls screen, over the settings: each action's two keys and its pad button. A press
/// on a slot waits for the next key (or button); Escape, or a press of the other kind, gives
/// up waiting. A key another action holds is not taken: the screen offers to swap the two. The
/// defaults come back at one press. Escape is always the back key.
/// </summary>
public class ControlsMenu : Menu
{
    public List<ControlSlot> Slots = new();

    /// <summary>The screen's other buttons (the defaults, back), which the swap offer covers with the slots.</summary>
    public List<UIButton> Others = new();

    /// <summary>What the line under the slots says: how to pick a slot, to press a key or a button, or that the key is not free to take.</summary>
    public SceneObject? ChooseHint;
    public SceneObject? KeyHint;
    public SceneObject? ButtonHint;
    public SceneObject? KeptHint;

    /// <summary>The offer to swap: the action that holds the key, and the key.</summary>
    public SceneObject? Conflict;
    public UILabel? ConflictAction;
    public UILabel? ConflictName;

    private ControlSlot? waiting;
    private (InputAction Action, int Slot, string Name)? offered;

    private KeyBindings Bindings => KeyBindings.Of(Scene);

    /// <summary>Whether a slot waits for its key or button.</summary>
    public bool Waiting => waiting is not null;

    public bool Offering => offered is not null;

    public override bool Show()
    {
        if (!base.Show())
            return false;
        Conflict?.SetActive(false);
        Cover(false);
        offered = null;
        StopWaiting(ChooseHint);
        return true;
    }

    public override bool Hide()
    {
        if (!base.Hide())
            return false;
        StopWaiting(ChooseHint);
        return true;
    }

    public void OnSlotPressed(ControlSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (offered is not null || KeyBindings.IsLocked(slot.Action, slot.Slot))
            return;
        waiting = slot;
        Input.Listening = true;
        ShowHint(slot.Slot == KeyBindings.PAD_SLOT ? ButtonHint : KeyHint);
        Refresh();
    }

    public void OnResetPressed()
    {
        Bindings.ResetToDefaults();
        StopWaiting(ChooseHint);
    }

    /// <summary>The offered key goes to the slot that waited; the action that had it takes that slot's old key.</summary>
    public void OnSwapPressed()
    {
        if (offered is var (action, slot, name))
            Bindings.Bind(action, slot, name);
        CloseOffer();
    }

    public void OnCancelPressed() => CloseOffer();

    protected override void OnBackPressed()
    {
        if (offered is not null)
            CloseOffer();
        else
            Hide();
    }

    protected override void OnDisable() => Input.Listening = false;

    protected override void Update()
    {
        if (waiting is null)
            return;
        bool pad = waiting.Slot == KeyBindings.PAD_SLOT;
        string? key = Input.KeyWentDown;
        string? button = Input.ButtonWentDown;
        if (key == KeyBindings.BACK_KEY || (pad ? key : button) is not null)
        {
            StopWaiting(ChooseHint);
            return;
        }
        if ((pad ? button : key) is not string name)
            return;
        var slot = waiting;
        if (!KeyBindings.MayTake(slot.Action, slot.Slot, name))
        {
            StopWaiting(KeptHint);
            return;
        }
        var owner = Bindings.Owner(name, pad);
        if (owner is null || owner == (slot.Action, slot.Slot))
        {
            Bindings.Bind(slot.Action, slot.Slot, name);
            StopWaiting(ChooseHint);
            return;
        }
        StopWaiting(ChooseHint);
        Offer(slot, name, owner.Value.Action);
    }

    private void Offer(ControlSlot slot, string name, InputAction holder)
    {
        offered = (slot.Action, slot.Slot, name);
        if (ConflictAction is not null)
            ConflictAction.Text = ControlsTexts.Actions[holder].For(GameData.Language);
        if (ConflictName is not null)
            ConflictName.Text = name;
        Conflict?.SetActive(true);
        Cover(true);
    }

    /// <summary>Under the offer nothing else takes a press, so the screen's buttons rest till it closes.</summary>
    private void Cover(bool covered)
    {
        foreach (var slot in Slots)
        {
            if (slot.Button is not null)
                slot.Button.Interactable = !covered && !KeyBindings.IsLocked(slot.Action, slot.Slot);
        }
        foreach (var button in Others)
            button.Interactable = !covered;
    }

    private void CloseOffer()
    {
        offered = null;
        Conflict?.SetActive(false);
        Cover(false);
        Refresh();
    }

    private void StopWaiting(SceneObject? nextHint)
    {
        waiting = null;
        if (IsAlive)
            Input.Listening = false;
        ShowHint(nextHint);
        Refresh();
    }

    private void ShowHint(SceneObject? shown)
    {
        foreach (var hint in new[] { ChooseHint, KeyHint, ButtonHint, KeptHint })
            hint?.SetActive(hint == shown);
    }

    private void Refresh()
    {
        var bindings = Bindings;
        foreach (var slot in Slots)
            slot.Show(bindings, slot == waiting);
    }
}
