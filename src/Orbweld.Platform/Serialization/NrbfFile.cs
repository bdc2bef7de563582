namespace Orbweld.Platform;

/// <summary>
/// NRBF files on disk. A read tells a missing file apart from a bad one and never throws; a
/// write goes to a temporary file in the same folder, is flushed to disk and then moved over
/// the old file, so a crash or a full disk never leaves a half-written file where a good one was.
/// </summary>
public static class NrbfFile
{
    public static NrbfReadResult Read(string path, NrbfClass shape, NrbfReadLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(shape);
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
                return NrbfReadResult.Missing($"there is no file {path}");
            return NrbfReader.Read(RegularFile.ReadAllBytes(path, (limits ?? NrbfReadLimits.Default).MaxBytes), shape, limits);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (e is FileNotFoundException or DirectoryNotFoundException)
                return NrbfReadResult.Missing($"there is no file {path}");
            return NrbfReadResult.Invalid(e is IOException ? e.Message : $"{path} could not be opened ({e.GetType().Name}: {e.Message})");
        }
    }

    /// <summary>Writes <paramref name="root"/> to <paramref name="path"/>, making its folder if needed.</summary>
    public static bool TryWrite(string path, NrbfObject root, out string error)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(root);
        try
        {
            AtomicFile.Write(path, stream => NrbfWriter.Write(stream, root));
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{path} could not be written ({e.GetType().Name}: {e.Message})";
            return false;
        }
    }
}
