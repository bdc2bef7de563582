using System.Runtime.InteropServices;

namespace Orbweld.Platform;

/// <summary>
/// The per-user folder the game keeps its files in: the platform's own place for application
/// data, or a folder given on the command line.
/// </summary>
public static class DataFolder
{
    private const string LINUX_NAME = "orbweld";
    private const string DESKTOP_NAME = "Orbweld";

    /// <summary>
    /// Resolves the folder (<paramref name="overridePath"/> when given), creates it and checks that
    /// a file can be written there. Throws <see cref="DataFolderException"/> when it cannot.
    /// </summary>
    public static string Prepare(string? overridePath = null)
    {
        string path;
        try
        {
            path = overridePath is null ? DefaultPath() : Path.GetFullPath(overridePath);
        }
        catch (DataFolderException)
        {
            throw;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException(overridePath ?? "", "the path is not valid", e);
        }

        try
        {
            if (File.Exists(path))
                throw new DataFolderException(path, "it is a file, not a folder");
            Directory.CreateDirectory(path);
            string probe = Path.Combine(path, ".write-test-" + Guid.NewGuid().ToString("N"));
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not DataFolderException)
        {
            throw new DataFolderException(path, e.Message, e);
        }
        return path;
    }

    /// <summary>The platform's per-user data folder for the game (not created).</summary>
    public static string DefaultPath()
    {
        // Not verified here: the runtime would give an empty path for a home that does not exist,
        // and the player would be told HOME is empty instead of what it names.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (OperatingSystem.IsWindows())
            return PathFor(OSPlatform.Windows, Environment.GetEnvironmentVariable, home, Directory.Exists);
        if (OperatingSystem.IsMacOS())
            return PathFor(OSPlatform.OSX, Environment.GetEnvironmentVariable, home, Directory.Exists);
        return PathFor(OSPlatform.Linux, Environment.GetEnvironmentVariable, home, Directory.Exists);
    }

    /// <summary>
    /// The folder for <paramref name="os"/>. The runtime finds the home folder in the system's
    /// user database when HOME is unset, but gives an empty one when HOME is empty or relative;
    /// a folder under it would be a folder under wherever the game was started, so that is
    /// refused with a <see cref="DataFolderException"/> asking for --data-dir instead. So is a home
    /// that does not exist (a system account's "/nonexistent"), when <paramref name="folderExists"/>
    /// is given: the game does not make a home folder for an account that has none.
    /// </summary>
    internal static string PathFor(OSPlatform os, Func<string, string?> environment, string home, Func<string, bool>? folderExists = null)
    {
        string usableHome() => IsAbsolute(home)
            ? folderExists is null || folderExists(home)
                ? home
                : throw new DataFolderException(home, $"the home folder '{home}' does not exist; give the data folder with --data-dir (or set XDG_DATA_HOME on Linux)")
            : throw new DataFolderException(home, "no home folder is known (HOME is empty or not an absolute path); give the data folder with --data-dir");

        if (os == OSPlatform.Windows)
        {
            string? local = environment("LOCALAPPDATA");
            if (!IsAbsolute(local))
                local = Path.Combine(usableHome(), "AppData", "Local");
            return Path.Combine(local, DESKTOP_NAME);
        }
        if (os == OSPlatform.OSX)
            return Path.Combine(usableHome(), "Library", "Application Support", DESKTOP_NAME);

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = IsAbsolute(xdg) ? xdg : Path.Combine(usableHome(), ".local", "share");
        return Path.Combine(dataHome, LINUX_NAME);
    }

    private static bool IsAbsolute([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? path) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);
}
