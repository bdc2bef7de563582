using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>One slot of the controls screen: an action's first or second key, or its pad button, and the label that names what is bound.</summary>
public class ControlSlot : Behaviour
{
    /// <summary>Drawn in a slot that holds nothing, and in the one waiting for a press.</summary>
    public const string EMPTY = "—";
    public const string WAITING = "…";

    public InputAction Action;
    public int Slot;
    public UILabel? NameLabel;
    public UIButton? Button;

    public void Show(KeyBindings bindings, bool waiting)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        if (NameLabel is not null)
            NameLabel.Text = waiting ? WAITING : bindings[Action, Slot] is string name ? ShortName(name) : EMPTY;
    }

    /// <summary>The pad's shoulders, triggers and sticks by the letters printed on most pads; every other name as the host gives it.</summary>
    public string ShortName(string name) => Slot != KeyBindings.PAD_SLOT ? name : name switch
    {
        "LeftShoulder" => "LB",
        "RightShoulder" => "RB",
        "LeftTrigger" => "LT",
        "RightTrigger" => "RT",
        "LeftStick" => "LS",
        "RightStick" => "RS",
        _ => name,
    };
}
