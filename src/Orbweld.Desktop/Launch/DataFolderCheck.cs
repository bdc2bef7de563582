namespace Orbweld.Desktop;

/// <summary>Finds the player's data folder and proves it usable before any window opens.</summary>
public static class DataFolderCheck
{
    /// <summary>The per-user application data folder: ~/.local/share/orbweld, %LOCALAPPDATA%\Orbweld, ~/Library/Application Support/Orbweld.</summary>
    public static string DefaultPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, OperatingSystem.IsLinux() ? "orbweld" : "Orbweld");
    }

    /// <summary>Creates the folder when needed and writes and removes a probe file in it.</summary>
    public static string Prepare(string? requested)
    {
        string path = Path.GetFullPath(requested ?? DefaultPath());
        try
        {
            if (File.Exists(path))
                throw new UsageException($"data folder {path} is a file, not a folder");
            Directory.CreateDirectory(path);
            string probe = Path.Combine(path, $".probe-{Environment.ProcessId}");
            File.WriteAllText(probe, "ok");
            File.Delete(probe);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new UsageException($"data folder {path} cannot be written: {e.Message}");
        }
    }
}
