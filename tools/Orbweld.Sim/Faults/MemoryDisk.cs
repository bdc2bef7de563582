using System.Diagnostics;

namespace Orbweld.Sim;

/// <summary>
/// A small memory file system mounted for a fault case, so that a full disk can be made without
/// filling a real one. Mounting needs root; <see cref="TryMount"/> says why when it cannot.
/// </summary>
public sealed class MemoryDisk : IDisposable
{
    private MemoryDisk(string path) => Path = path;

    public string Path { get; }

    public static MemoryDisk? TryMount(int kilobytes, out string why)
    {
        why = string.Empty;
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            why = "a memory disk is mounted only when run as root on Linux";
            return null;
        }
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orbweld-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Run(out why, "mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path))
            return new MemoryDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Fills the disk to its last byte with one file; the file's path.</summary>
    public string Fill()
    {
        string filler = System.IO.Path.Combine(Path, "filler");
        // Unbuffered, so a write that does not fit fails at once and closing has nothing left to write.
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
            // Full: the last block did not fit, so fill the rest byte by byte.
        }
        try
        {
            while (true)
            {
                stream.WriteByte(0);
            }
        }
        catch (IOException)
        {
            // Full to the last byte.
        }
        return filler;
    }

    public void Dispose()
    {
        Run(out _, "umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A mount point the system is still letting go of is left for the temporary folder's cleaning.
        }
    }

    private static bool Run(out string why, string program, params string[] args)
    {
        why = string.Empty;
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
            start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            string errors = p.StandardError.ReadToEnd();
            p.WaitForExit();
            why = errors.Trim();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            why = $"{program} cannot be run: {e.Message}";
            return false;
        }
    }
}
