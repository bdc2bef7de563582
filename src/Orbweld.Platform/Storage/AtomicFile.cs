using System.Text;

namespace Orbweld.Platform;

/// <summary>
/// Writes a whole file so that a crash, a kill or a full disk never leaves a half-written file
/// where a good one was: the bytes go to a temporary file in the same folder (so the final move
/// is a rename on one volume), are flushed to the disk, and the file is then moved over the old one.
///
/// On failure the old file is untouched, the temporary file is removed, and the error is thrown:
/// a failure of the disk or of access as an <see cref="IOException"/> that names the target
/// path; an exception of the caller's own writing code unchanged.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        // A span cannot be captured by the writing delegate, so the one copy is made here.
        byte[] copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy, 0, copy.Length));
    }

    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, utf8NoBom.GetBytes(text));
    }

    /// <summary>
    /// Writes a secret: on Unix the file is readable and writable by its owner only from the
    /// moment it is made, so no other user can read it in between.
    /// </summary>
    public static void WriteOwnerOnly(string path, ReadOnlySpan<byte> bytes)
    {
        byte[] copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy, 0, copy.Length), UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>Runs <paramref name="write"/> on a stream whose bytes become the file only if it returns.</summary>
    public static void Write(string path, Action<Stream> write) => Write(path, write, null);

    private static void Write(string path, Action<Stream> write, UnixFileMode? mode)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(write);
        string fullPath = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(fullPath) ?? throw new IOException($"Cannot write '{fullPath}': it has no folder.");
        string temp = Path.Combine(folder, "." + Path.GetFileName(fullPath) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            Directory.CreateDirectory(folder);
            // A new name made only here: nothing already in its place (a link) is ever written through.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (mode is UnixFileMode unixMode && !OperatingSystem.IsWindows())
                options.UnixCreateMode = unixMode;
            using (var stream = new FileStream(temp, options))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, fullPath, overwrite: true);
        }
        catch (Exception e)
        {
            _ = TryDelete(temp);
            if (e is IOException or UnauthorizedAccessException)
                throw new IOException($"Cannot write '{fullPath}': {e.Message}", e);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files that writes cut short by a crash or a kill left in
    /// <paramref name="folder"/>. Only names of the form this class makes are touched, and only
    /// when older than <paramref name="minAge"/>, so a write going on right now is left alone.
    /// Returns how many were removed.
    /// </summary>
    public static int RemoveLeftovers(string folder, TimeSpan minAge)
    {
        ArgumentNullException.ThrowIfNull(folder);
        int removed = 0;
        try
        {
            foreach (string path in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                if (!IsTemporaryName(Path.GetFileName(path)) || DateTime.UtcNow - File.GetLastWriteTimeUtc(path) < minAge)
                    continue;
                if (TryDelete(path))
                    removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they harm nothing but space.
        }
        return removed;
    }

    /// <summary>"." + the file's name + "." + 32 hexadecimal digits + ".tmp".</summary>
    private static bool IsTemporaryName(string name)
    {
        const int ID_LENGTH = 32;
        const string SUFFIX = ".tmp";
        if (name.Length < 1 + 1 + 1 + ID_LENGTH + SUFFIX.Length || name[0] != '.' || !name.EndsWith(SUFFIX, StringComparison.Ordinal))
            return false;
        int idStart = name.Length - SUFFIX.Length - ID_LENGTH;
        return name[idStart - 1] == '.' && name.AsSpan(idStart, ID_LENGTH).IndexOfAnyExcept("0123456789abcdef") < 0;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: the temporary name is unique and hidden, and a stale one harms nothing.
            return false;
        }
    }
}
