/*
 * Copies a folder's top-level files to a new temporary folder, then takes away the right to write
 * there. Of locks the folder last, since the copying itself has to write; Dispose undoes the lock
 * and then deletes. The mounted flag carries the choice made in Of to Dispose, so each way of
 * locking meets its own way of undoing.
 */
using System.Diagnostics;

namespace Orbweld.Sim;

/// <summary>
/// A copy of a folder that cannot be written. File modes stop an ordinary user but not root, so
/// run as root the copy goes on a small memory file system mounted read-only.
/// </summary>
public sealed class ReadOnlyPlace : IDisposable
{
    private readonly bool mounted;

    private ReadOnlyPlace(string path, bool mounted)
    {
        Path = path;
        this.mounted = mounted;
    }

    public string Path { get; }

    public static ReadOnlyPlace Of(string source)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("a read-only place is made with Unix file modes or mounts");
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "orbweld-ro-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        bool root = Environment.UserName == "root";
        if (root)
            Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", path);
        foreach (string file in Directory.GetFiles(source))
            File.Copy(file, System.IO.Path.Combine(path, System.IO.Path.GetFileName(file)));
        if (root)
        {
            Run("mount", "-o", "remount,ro", path);
        }
        else
        {
            foreach (string file in Directory.GetFiles(path))
                File.SetUnixFileMode(file, UnixFileMode.UserRead);
            // Execute stays on the folder because without it the files inside could not be opened
            // by name; without write, none can be added, renamed or deleted.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        return new ReadOnlyPlace(path, root);
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Deleting a file needs write permission on its folder, not on the file, so only the
        // folder's mode is put back.
        if (mounted)
            Run("umount", Path);
        else
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Path, recursive: true);
    }

    private static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Read to the end before waiting, since a child blocked on a full error pipe would never
        // exit.
        string errors = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {errors.Trim()}");
    }
}
