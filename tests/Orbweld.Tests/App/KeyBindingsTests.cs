/*
 * Covers how KeyBindings assigns key and pad names to actions, keeps them in the preferences and
 * reads them back. KeyBindings.Of gives a scene its bindings, Bind changes one slot, and Format
 * and Parse turn the whole table into text and back. A new Scene over the same preference store
 * stands for a restart. The rule behind most cases is that a name sits in one slot at most among
 * the keys and one among the pad buttons.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

public sealed class KeyBindingsTests
{
    /// <summary>
    /// A taken name trades places with what the target slot held. Tab moves from Swap to Confirm's
    /// slot 0, so Swap receives Confirm's Enter; Space goes to Swap's empty slot 1, so Confirm's
    /// slot 1 is left empty. The last four rows are refusals: three names that cannot be bound, and
    /// Back's slot 0, which keeps its key.
    /// </summary>
    public static TheoryData<InputAction, int, string, bool, InputAction?, int, string?> Binds => new()
    {
        // action, slot, name, taken, the action whose slot gives it up, that slot, what that slot holds after
        { InputAction.Swap, 1, "J", true, null, 0, null },
        { InputAction.Swap, 1, "Space", true, InputAction.Confirm, 1, null },
        { InputAction.Confirm, 0, "Tab", true, InputAction.Swap, 0, "Enter" },
        { InputAction.Confirm, KeyBindings.PAD_SLOT, "B", true, InputAction.Back, KeyBindings.PAD_SLOT, "A" },
        // A pad's A and the key A are two things: the key is Left's, the button Confirm's.
        { InputAction.Pause, KeyBindings.PAD_SLOT, "A", true, InputAction.Confirm, KeyBindings.PAD_SLOT, "Start" },
        { InputAction.Confirm, 1, "Escape", false, null, 0, null },
        { InputAction.Confirm, 1, "F11", false, null, 0, null },
        { InputAction.Pause, 0, "LeftShift", false, null, 0, null },
        { InputAction.Back, 0, "K", false, null, 0, null },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void A_key_goes_to_a_free_slot_swaps_with_the_slot_holding_it_or_is_refused(
        InputAction action, int slot, string name, bool taken, InputAction? gaveUp, int gaveUpSlot, string? left)
    {
        var scene = new Scene();
        var bindings = KeyBindings.Of(scene);
        // Read before the call, because a refused bind must leave this very name in the slot.
        string? before = bindings[action, slot];

        Assert.Equal(taken, bindings.Bind(action, slot, name));

        Assert.Equal(taken ? name : before, bindings[action, slot]);
        if (gaveUp is InputAction other)
            Assert.Equal(left, bindings[other, gaveUpSlot]);
        Assert.Equal(KeyBindings.BACK_KEY, bindings[InputAction.Back, 0]);
        // Only an accepted bind writes to the preferences; a refused one leaves nothing stored.
        Assert.Equal(taken ? bindings.Format() : "", scene.Preferences.GetString(PrefKeys.KEY_BINDINGS, ""));
        // Every name is bound at most once among the keys and once among the buttons.
        Assert.NotNull(KeyBindings.Parse(bindings.Format()).Slots);
    }

    [Fact]
    public void Changed_bindings_come_back_after_a_restart_and_the_defaults_at_one_call()
    {
        var store = new InMemoryPreferenceStore();
        var first = new Scene { Preferences = store };
        var bindings = KeyBindings.Of(first);
        bindings.Bind(InputAction.Confirm, 0, "K");
        bindings.Bind(InputAction.Shop, KeyBindings.PAD_SLOT, "RightStick");

        var again = KeyBindings.Of(new Scene { Preferences = store });
        Assert.Equal("K", again[InputAction.Confirm, 0]);
        Assert.Equal("RightStick", again[InputAction.Shop, KeyBindings.PAD_SLOT]);
        Assert.Equal("Space", again[InputAction.Confirm, 1]);

        int version = again.Version;
        again.ResetToDefaults();
        Assert.True(again.Version > version);
        foreach (var action in KeyBindings.Actions)
        {
            for (int slot = 0; slot < KeyBindings.SLOTS; slot++)
                Assert.Equal(KeyBindings.Defaults[action][slot], again[action, slot]);
        }
        // Another scene on the same store also has Enter again, so the reset outlives a restart
        // and does not just change the bindings in memory.
        Assert.Equal("Enter", KeyBindings.Of(new Scene { Preferences = store })[InputAction.Confirm, 0]);
    }

    /// <summary>
    /// Builds stored text from the default table, so that each case differs from a readable one by
    /// the chosen line only. The line of the action in replacing is removed first, matched up to
    /// its equals sign, and the new line goes at the end; an empty line adds nothing, which leaves
    /// the action missing.
    /// </summary>
    private static string DefaultsWith(string line, string? replacing = null)
    {
        var lines = KeyBindings.Of(new Scene()).Format().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (replacing is not null)
            lines.RemoveAll(l => l.StartsWith(replacing + "=", StringComparison.Ordinal));
        if (line.Length > 0)
            lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Each row breaks one rule of the format: an action missing, given twice or unknown, too few
    /// slots, Back's key changed, a name already used by Confirm, a key that cannot be bound, a
    /// number in place of an action's name, or a name with stray characters. One bad line rejects
    /// the whole text.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "garbage",
        DefaultsWith("", replacing: "TiltRight"),
        DefaultsWith("Pause=P", replacing: "Pause"),
        DefaultsWith("Pause=P,,Start", replacing: "Pause") + "\nPause=P,,Start",
        DefaultsWith("Back=K,,B", replacing: "Back"),
        DefaultsWith("Pause=Space,,Start", replacing: "Pause"),
        DefaultsWith("Pause=F11,,Start", replacing: "Pause"),
        DefaultsWith("Pause=P,,A", replacing: "Pause"),
        DefaultsWith("7=P,,Start", replacing: "Pause"),
        DefaultsWith("Pause=P;drop,,Start", replacing: "Pause"),
        DefaultsWith("Jump=J,,A"),
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_stored_text_that_cannot_be_read_gives_the_defaults_with_one_line_and_stays_stored(string stored)
    {
        var scene = new Scene();
        scene.Preferences.SetString(PrefKeys.KEY_BINDINGS, stored);

        var bindings = KeyBindings.Of(scene);
        // Asking again for the same scene must not log a second warning, which the single log
        // entry below checks.
        KeyBindings.Of(scene);

        Assert.Equal("Enter", bindings[InputAction.Confirm, 0]);
        Assert.Equal("P", bindings[InputAction.Pause, 0]);
        Assert.Equal("E", bindings[InputAction.TiltRight, 0]);
        var line = Assert.Single(scene.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("key bindings", line.Text);
        // The unreadable text is kept as it was; falling back to the defaults does not overwrite
        // it.
        Assert.Equal(stored, scene.Preferences.GetString(PrefKeys.KEY_BINDINGS, ""));
    }

    [Fact]
    public void The_defaults_read_back_as_they_are_written()
    {
        var bindings = KeyBindings.Of(new Scene());
        var (slots, error) = KeyBindings.Parse(bindings.Format());
        Assert.Null(error);
        // Both sides are sorted by action, since a dictionary promises no order of its entries.
        Assert.Equal(KeyBindings.Defaults.OrderBy(p => p.Key).Select(p => p.Value), slots!.OrderBy(p => p.Key).Select(p => p.Value));
    }
}
