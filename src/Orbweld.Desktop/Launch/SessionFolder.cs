using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// The folder of its own a recording, a replay or a benchmark plays in, under the system's
/// temporary folder. It holds the one-game lock while its run lasts, so a run that was killed
/// before it could remove its folder leaves one whose lock is free: the next such run removes it.
/// </summary>
public sealed class SessionFolder : IDisposable
{
    public const string PREFIX = "orbweld-session-";

    /// <summary>A folder younger than this may be one that another run has made and not yet locked.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(1);

    private readonly DataFolderLock held;

    private SessionFolder(string path, DataFolderLock held)
    {
        Path = path;
        this.held = held;
    }

    public string Path { get; }

    /// <summary>Makes a new folder and takes its lock; throws <see cref="DataFolderException"/> when it cannot.</summary>
    public static SessionFolder Make(string parent)
    {
        string path = DataFolder.Prepare(System.IO.Path.Combine(parent, PREFIX + Guid.NewGuid().ToString("N")));
        var taken = DataFolderLock.TryTake(path) ?? throw new DataFolderException(path, "another process holds its lock");
        return new SessionFolder(path, taken);
    }

    /// <summary>Removes the folders of runs that are over; a folder in use, a young one or a link is left. Returns how many went.</summary>
    public static int RemoveStale(string parent, DateTime nowUtc)
    {
        int removed = 0;
        IEnumerable<string> folders;
        try
        {
            folders = Directory.EnumerateDirectories(parent, PREFIX + "*").ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        foreach (string folder in folders)
        {
            try
            {
                var info = new DirectoryInfo(folder);
                if (info.LinkTarget is not null || nowUtc - info.LastWriteTimeUtc < StaleAfter)
                    continue;
                using (var taken = DataFolderLock.TryTake(folder))
                {
                    if (taken is null)
                        continue;
                }
                Directory.Delete(folder, recursive: true);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's, or going away by itself: it is not this run's to clear.
            }
        }
        return removed;
    }

    /// <summary>Lets go of the lock and removes the folder; throws when it cannot be removed.</summary>
    public void Dispose()
    {
        held.Dispose();
        Directory.Delete(Path, recursive: true);
    }
}
