using System.Text;

namespace Orbweld.Platform;

/// <summary>
/// Reads a file the player or another program may have put in the game's way. Only an ordinary
/// file of a sensible size is opened: a folder, a pipe that would wait for a writer forever or a
/// device that never ends (/dev/zero) is turned down before it is opened, and no more than the
/// cap is ever read. Every refusal is an <see cref="IOException"/> whose message says what was wrong.
/// </summary>
public static class RegularFile
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        if (Directory.Exists(path))
            throw new IOException($"'{path}' is a folder, not a file");
        var info = new FileInfo(path);
        if (!info.Exists)
            throw new FileNotFoundException($"there is no file '{path}'", path);
        // A link's own size is that of the name it holds: what it points to is what gets opened and measured.
        if (info.LinkTarget is not null)
            info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? throw new IOException($"'{path}' is a link to a folder, not a file");
        if (!info.Exists)
            throw new FileNotFoundException($"there is no file '{path}'", path);
        // Pipes and devices report no length; so does an empty file, which holds nothing to read anyway.
        if (info.Length == 0)
            throw new IOException($"'{path}' is empty or is not an ordinary file");
        if (info.Length > maxBytes)
            throw new IOException($"'{path}' holds {info.Length} bytes, more than the {maxBytes} a file of this kind may hold");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var bytes = new byte[info.Length];
        int total = 0;
        while (total < bytes.Length)
        {
            int read = stream.Read(bytes, total, bytes.Length - total);
            if (read == 0)
                break;
            total += read;
        }
        // A file that grew after it was measured is read only up to the length it had.
        return total == bytes.Length ? bytes : bytes[..total];
    }

    /// <summary>The file as UTF-8 text (a byte-order mark is dropped).</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        byte[] bytes = ReadAllBytes(path, maxBytes);
        ReadOnlySpan<byte> mark = [0xEF, 0xBB, 0xBF];
        int start = bytes.AsSpan().StartsWith(mark) ? mark.Length : 0;
        return utf8.GetString(bytes, start, bytes.Length - start);
    }
}
