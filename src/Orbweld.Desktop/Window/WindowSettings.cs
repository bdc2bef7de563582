using System.Globalization;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// The window as the player left it: its windowed size and whether it was fullscreen. Kept as a
/// few lines of text in the data folder; a missing or damaged file gives the defaults.
/// </summary>
public sealed record WindowSettings(int Width, int Height, bool Fullscreen)
{
    public const string FILE_NAME = "window.txt";

    /// <summary>Smaller than this the board's balls are too small to aim at.</summary>
    public const int MIN_WIDTH = 270;
    public const int MIN_HEIGHT = 480;

    /// <summary>A portrait window of most of the display's height.</summary>
    public static WindowSettings DefaultFor(int displayWidth, int displayHeight)
    {
        int height = Math.Max(MIN_HEIGHT, displayHeight * 85 / 100);
        int width = Math.Max(MIN_WIDTH, height * PlayArea.ASPECT_WIDTH / PlayArea.ASPECT_HEIGHT);
        return new WindowSettings(width, height, false).FitTo(displayWidth, displayHeight);
    }

    /// <summary>Keeps the window on a display that may have shrunk since the size was stored.</summary>
    public WindowSettings FitTo(int displayWidth, int displayHeight) => this with
    {
        Width = Math.Clamp(Width, MIN_WIDTH, Math.Max(MIN_WIDTH, displayWidth)),
        Height = Math.Clamp(Height, MIN_HEIGHT, Math.Max(MIN_HEIGHT, displayHeight)),
    };

    public string Format() => string.Create(
        CultureInfo.InvariantCulture,
        $"width={Width}\nheight={Height}\nfullscreen={(Fullscreen ? 1 : 0)}\n");

    /// <summary>Reads <see cref="Format"/>'s text; null when any line is missing or wrong.</summary>
    public static WindowSettings? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int? width = null, height = null, fullscreen = null;
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int value))
                return null;
            switch (line[..eq])
            {
                case "width": width = value; break;
                case "height": height = value; break;
                case "fullscreen": fullscreen = value; break;
                default: return null;
            }
        }
        if (width is not int w || height is not int h || fullscreen is not (0 or 1))
            return null;
        return new WindowSettings(w, h, fullscreen == 1);
    }

    /// <summary>Three short lines; anything longer is not a settings file of ours.</summary>
    public const int MAX_FILE_BYTES = 4096;

    /// <summary>The stored settings, or null when there are none or the file is not an ordinary one of sensible size.</summary>
    public static WindowSettings? Load(string folder, Action<string>? log = null)
    {
        string path = Path.Combine(folder, FILE_NAME);
        if (!File.Exists(path) && !Directory.Exists(path))
            return null;
        try
        {
            var settings = Parse(RegularFile.ReadAllText(path, MAX_FILE_BYTES));
            if (settings is null)
                log?.Invoke($"the window settings in '{path}' are not in the expected form; the window opens at its default size");
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"the window settings cannot be read ({e.Message}); the window opens at its default size");
            return null;
        }
    }

    /// <summary>Writes the whole file or nothing, so a crash mid-write keeps the old settings.</summary>
    public bool TrySave(string folder)
    {
        try
        {
            AtomicFile.WriteAllText(Path.Combine(folder, FILE_NAME), Format());
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
