using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>
/// On Linux and the BSDs a window needs an X or Wayland display, named by the environment; without
/// one the game says so and exits rather than run with no window.
/// </summary>
public static class DisplayCheck
{
    public const string MESSAGE = "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run the game in a desktop session, or under xvfb-run on a machine without a screen";

    /// <summary>Null when a window can be opened as far as the environment tells; else the reason it cannot.</summary>
    public static string? Problem(Func<string, string?> environment, bool needsDisplayVariable)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!needsDisplayVariable)
            return null;
        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? MESSAGE : null;
    }

    /// <summary>Windows and macOS always have their own desktop; X and Wayland are found through the environment.</summary>
    public static bool NeedsDisplayVariable =>
        !RuntimeInformation.IsOSPlatform(OSPlatform.Windows) && !RuntimeInformation.IsOSPlatform(OSPlatform.OSX);
}
