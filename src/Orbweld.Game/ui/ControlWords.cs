using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The names of the keys and pad buttons the player has bound, for words of help: "Press {0}
/// to shoot" names the key that shoots now, not the one it shot with before a rebinding.
/// </summary>
public static class ControlWords
{
    /// <summary>The first key (or the pad's button) bound to an action; the second key when the first slot is empty.</summary>
    public static string For(Scene scene, InputAction action, bool pad)
    {
        var bindings = KeyBindings.Of(scene);
        string? name = pad ? bindings[action, KeyBindings.PAD_SLOT] : bindings[action, 0] ?? bindings[action, 1];
        return name ?? ControlSlot.EMPTY;
    }

    /// <summary>The two keys that turn the aim, as "Left / Right".</summary>
    public static string Turn(Scene scene) => For(scene, InputAction.Left, pad: false) + " / " + For(scene, InputAction.Right, pad: false);

    /// <summary>A line's words for the device: the keys' and the pad's lines name their bound controls; the pointer's need none.</summary>
    public static void Fill(TextLocalizer line, Scene scene, InputDevice device, InputAction action)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (device == InputDevice.Pointer)
            return;
        line.SetText(action is InputAction.Left or InputAction.Right && device == InputDevice.Keys ? Turn(scene) : For(scene, action, device == InputDevice.Pad));
    }
}
