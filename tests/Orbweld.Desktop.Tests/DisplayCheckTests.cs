/*
 * Checks when a missing display stops the window, passing the environment in as a lookup so the
 * machine's own variables play no part.
 */
namespace Orbweld.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void A_window_needs_a_display_named_by_the_environment_where_the_system_asks_for_one(string? display, string? wayland, bool needsVariable, bool canOpen)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        string? problem = DisplayCheck.Problem(name => environment.GetValueOrDefault(name), needsVariable);

        // Null means no problem; an empty variable counts as unset, and either variable alone is
        // enough.
        Assert.Equal(canOpen ? null : DisplayCheck.MESSAGE, problem);
    }
}
