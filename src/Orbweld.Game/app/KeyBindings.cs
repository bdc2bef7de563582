using System.Text;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Which keys and which pad button do each <see cref="InputAction"/>: two key slots and one
/// button slot an action, by the names the host gives its keys and buttons. The host maps the
/// names to its devices; the game only keeps, shows and changes them. Kept as text under
/// "KeyBindings", one line an action; a text that cannot be read gives the defaults.
///
/// Escape stays the back key whatever else is bound, so a player can always leave a screen;
/// the keys of the window itself (fullscreen, fine aiming) are no one's to take.
/// </summary>
public sealed class KeyBindings(Scene scene) : SceneSystem(scene)
{
    public const int KEY_SLOTS = 2;
    public const int PAD_SLOT = KEY_SLOTS;
    public const int SLOTS = KEY_SLOTS + 1;

    public const string BACK_KEY = "Escape";

    /// <summary>Keys the window keeps for itself: fullscreen and the fine aim's modifier.</summary>
    public static readonly IReadOnlySet<string> Reserved = new HashSet<string>(StringComparer.Ordinal)
    {
        "F11", "LeftAlt", "RightAlt", "LeftShift", "RightShift",
    };

    public static readonly IReadOnlyList<InputAction> Actions = Enum.GetValues<InputAction>();

    /// <summary>The keys and buttons the game always had: each action's two keys, then its pad button.</summary>
    public static readonly IReadOnlyDictionary<InputAction, string?[]> Defaults = new Dictionary<InputAction, string?[]>
    {
        [InputAction.Left] = ["Left", "A", "DPadLeft"],
        [InputAction.Right] = ["Right", "D", "DPadRight"],
        [InputAction.Up] = ["Up", "W", "DPadUp"],
        [InputAction.Down] = ["Down", "S", "DPadDown"],
        [InputAction.Confirm] = ["Enter", "Space", "A"],
        [InputAction.Swap] = ["Tab", null, "X"],
        [InputAction.Back] = [BACK_KEY, null, "B"],
        [InputAction.Pause] = ["P", null, "Start"],
        [InputAction.Shop] = ["B", null, "Y"],
        [InputAction.Restart] = ["R", null, "Back"],
        [InputAction.PrevPage] = ["PageUp", null, "LeftShoulder"],
        [InputAction.NextPage] = ["PageDown", null, "RightShoulder"],
        [InputAction.TiltLeft] = ["Q", null, null],
        [InputAction.TiltRight] = ["E", null, null],
    };

    private readonly Dictionary<InputAction, string?[]> slots = Copy(Defaults);
    private bool loaded;

    /// <summary>Rises at every change, so the host maps its devices again only when it must.</summary>
    public int Version { get; private set; }

    /// <summary>The scene's bindings, read from the store the first time they are asked for.</summary>
    public static KeyBindings Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var bindings = scene.GetSystem<KeyBindings>();
        if (bindings is null)
        {
            bindings = new KeyBindings(scene);
            scene.AddSystem(bindings);
        }
        bindings.LoadOnce();
        return bindings;
    }

    public string? this[InputAction action, int slot] => slots[action][slot];

    /// <summary>The back key's Escape is fixed.</summary>
    public static bool IsLocked(InputAction action, int slot) => action == InputAction.Back && slot == 0;

    /// <summary>Where a name is bound among the key slots (or, for a button, the pad slots); null where it is not.</summary>
    public (InputAction Action, int Slot)? Owner(string name, bool button)
    {
        foreach (var action in Actions)
        {
            var names = slots[action];
            for (int slot = 0; slot < SLOTS; slot++)
            {
                if ((slot == PAD_SLOT) == button && names[slot] == name)
                    return (action, slot);
            }
        }
        return null;
    }

    /// <summary>Whether a key may be bound to a slot at all: Escape is the back key's and the reserved keys the window's.</summary>
    public static bool MayTake(InputAction action, int slot, string name) =>
        !IsLocked(action, slot) && (slot == PAD_SLOT || (name != BACK_KEY && !Reserved.Contains(name)));

    /// <summary>
    /// Binds a name to a free slot, or swaps it with the slot that holds it, which takes this
    /// slot's old name; a name that may not go there changes nothing. Stored at once.
    /// </summary>
    public bool Bind(InputAction action, int slot, string name)
    {
        if (!MayTake(action, slot, name))
            return false;
        var owner = Owner(name, slot == PAD_SLOT);
        if (owner is var (otherAction, otherSlot))
        {
            if (IsLocked(otherAction, otherSlot))
                return false;
            slots[otherAction][otherSlot] = slots[action][slot];
        }
        slots[action][slot] = name;
        Changed();
        return true;
    }

    public void ResetToDefaults()
    {
        foreach (var action in Actions)
            Defaults[action].CopyTo(slots[action], 0);
        Changed();
    }

    /// <summary>The defaults for this run, said once, when the host finds a name it has no key or button for.</summary>
    public void FallBack(string reason)
    {
        foreach (var action in Actions)
            Defaults[action].CopyTo(slots[action], 0);
        Version++;
        Scene.Log.Warning($"The stored key bindings are not used ({reason}); the default keys and buttons are.");
    }

    /// <summary>"Left=Left,A,DPadLeft", one line an action in the order of <see cref="Actions"/>; an empty slot is empty.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        foreach (var action in Actions)
            text.Append(action).Append('=').Append(string.Join(',', slots[action].Select(n => n ?? ""))).Append('\n');
        return text.ToString();
    }

    /// <summary>The slots a text holds, or the reason it cannot be read: every action once, three slots each, no name twice, Escape the back key's.</summary>
    public static (Dictionary<InputAction, string?[]>? Slots, string? Error) Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var read = new Dictionary<InputAction, string?[]>();
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !Enum.TryParse<InputAction>(line[..eq], out var action) || !Enum.IsDefined(action) || line[..eq] != action.ToString())
                return (null, $"the line \"{Printable(line)}\" names no action");
            string[] names = line[(eq + 1)..].Split(',');
            if (names.Length != SLOTS || names.Any(n => n.Any(c => !char.IsAsciiLetterOrDigit(c))))
                return (null, $"the line for {action} does not hold {SLOTS} names");
            if (!read.TryAdd(action, names.Select(n => n.Length == 0 ? null : n).ToArray()))
                return (null, $"{action} is given twice");
        }
        if (read.Count != Actions.Count)
            return (null, $"{Actions.Count - read.Count} actions are missing");
        if (read[InputAction.Back][0] != BACK_KEY)
            return (null, "Escape is not the back key");
        foreach (bool button in new[] { false, true })
        {
            var names = read.Values.SelectMany(s => s.Where((_, slot) => (slot == PAD_SLOT) == button)).OfType<string>().ToList();
            if (names.Distinct(StringComparer.Ordinal).Count() != names.Count)
                return (null, "a key or button is bound twice");
            if (!button && names.Any(n => Reserved.Contains(n)))
                return (null, "a key the window keeps is bound");
        }
        return (read, null);
    }

    private void LoadOnce()
    {
        if (loaded)
            return;
        loaded = true;
        string stored = Scene.Preferences.GetString(PrefKeys.KEY_BINDINGS, "");
        if (stored.Length == 0)
            return;
        var (read, error) = Parse(stored);
        if (read is null)
        {
            Scene.Log.Warning($"The stored key bindings cannot be read ({error}); the default keys and buttons are used.");
            return;
        }
        foreach (var (action, names) in read)
            names.CopyTo(slots[action], 0);
        Version++;
    }

    private void Changed()
    {
        Version++;
        Scene.Preferences.SetString(PrefKeys.KEY_BINDINGS, Format());
    }

    private static Dictionary<InputAction, string?[]> Copy(IReadOnlyDictionary<InputAction, string?[]> from) =>
        from.ToDictionary(p => p.Key, p => (string?[])p.Value.Clone());

    private static string Printable(string line) => line.Length > 40 ? line[..40] + "…" : line;
}
