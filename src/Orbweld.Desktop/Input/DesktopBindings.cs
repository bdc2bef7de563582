using Microsoft.Xna.Framework.Input;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The game's key bindings turned into this machine's keys and pad buttons. A name the game
/// holds that is no key or button here (a stored text from elsewhere) brings back the defaults.
/// </summary>
public sealed class DesktopBindings
{
    /// <summary>The pad's buttons a player may bind; the sticks stay the pad's directions and tilt.</summary>
    public static readonly IReadOnlyList<Buttons> BindableButtons =
    [
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back,
        Buttons.LeftShoulder, Buttons.RightShoulder, Buttons.LeftTrigger, Buttons.RightTrigger,
        Buttons.LeftStick, Buttons.RightStick, Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    ];

    private static readonly Dictionary<string, Buttons> buttonNames = BindableButtons.ToDictionary(b => b.ToString(), StringComparer.Ordinal);

    private readonly Keys[][] keys;
    private readonly Buttons[][] buttons;

    private DesktopBindings(Keys[][] keys, Buttons[][] buttons)
    {
        this.keys = keys;
        this.buttons = buttons;
    }

    /// <summary>The game's default keys and buttons, before the scene's bindings are read.</summary>
    public static DesktopBindings Defaults { get; } = Build((action, slot) => KeyBindings.Defaults[action][slot]);

    public IReadOnlyList<Keys> KeysOf(InputAction action) => keys[(int)action];

    public IReadOnlyList<Buttons> ButtonsOf(InputAction action) => buttons[(int)action];

    /// <summary>The bindings as keys and buttons; when a name is neither, the game's bindings fall back to the defaults first.</summary>
    public static DesktopBindings From(KeyBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        if (Unknown(bindings) is string name)
            bindings.FallBack($"\"{name}\" is no key or pad button here");
        return Build((action, slot) => bindings[action, slot]);
    }

    private static DesktopBindings Build(Func<InputAction, int, string?> nameAt)
    {
        var keys = new Keys[KeyBindings.Actions.Count][];
        var buttons = new Buttons[KeyBindings.Actions.Count][];
        foreach (var action in KeyBindings.Actions)
        {
            keys[(int)action] = Enumerable.Range(0, KeyBindings.KEY_SLOTS).Select(slot => nameAt(action, slot))
                .OfType<string>().Select(n => KeyOf(n)!.Value).ToArray();
            buttons[(int)action] = nameAt(action, KeyBindings.PAD_SLOT) is string b ? [buttonNames[b]] : [];
        }
        return new DesktopBindings(keys, buttons);
    }

    /// <summary>The key of a name, as MonoGame names its keys; none for a name it does not have.</summary>
    public static Keys? KeyOf(string name) =>
        Enum.TryParse<Keys>(name, ignoreCase: false, out var key) && key != Keys.None && Enum.IsDefined(key) && key.ToString() == name ? key : null;

    public static string? NameOf(Buttons button) => buttonNames.ContainsKey(button.ToString()) ? button.ToString() : null;

    private static string? Unknown(KeyBindings bindings)
    {
        foreach (var action in KeyBindings.Actions)
        {
            for (int slot = 0; slot < KeyBindings.SLOTS; slot++)
            {
                if (bindings[action, slot] is not string name)
                    continue;
                bool known = slot == KeyBindings.PAD_SLOT ? buttonNames.ContainsKey(name) : KeyOf(name) is not null;
                if (!known)
                    return name;
            }
        }
        return null;
    }
}
