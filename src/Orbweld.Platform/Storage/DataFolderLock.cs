namespace Orbweld.Platform;

/// <summary>
/// Held by the one game that uses a data folder, so that two copies started at once do not write
/// the same files under each other. It is the operating system's lock on an open file
/// ("orbweld.lock"), so a copy that is killed lets go of it at once and nothing stale is left
/// that could lock a later start out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "orbweld.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// The lock, or null when another process holds it. A symbolic link in the lock file's place
    /// would have the lock made wherever it points, so it is refused with a
    /// <see cref="DataFolderException"/> and left for the player to remove.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = Path.Combine(folder, FILE_NAME);
        if (new FileInfo(path).LinkTarget is string target)
            throw new DataFolderException(folder, $"its {FILE_NAME} is a symbolic link (to '{PrintableText.Of(target)}'); the game writes only its own files there: remove the link");
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
