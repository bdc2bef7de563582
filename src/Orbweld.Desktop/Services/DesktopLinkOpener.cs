using System.Diagnostics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Opens addresses and folders with the system's own opener: xdg-open on Linux, open on macOS,
/// the shell's file association on Windows (ShellExecute, no command interpreter). The address is
/// one argument of its own, never a command line, and only http, https and mailto get through.
/// </summary>
public sealed class DesktopLinkOpener(Log log) : ILinkOpener
{
    public bool OpenAddress(Uri address)
    {
        if (!OutsideLinks.IsAllowed(address))
        {
            log.Warning("Refused to open an address that is not http, https or mailto.");
            return false;
        }
        return Start(StartInfoFor(address.AbsoluteUri));
    }

    public bool OpenFolder(string folder)
    {
        string full = Path.GetFullPath(folder);
        if (!Directory.Exists(full))
            return false;
        return Start(StartInfoFor(full));
    }

    /// <summary>How the system is asked to open one address or folder.</summary>
    internal static ProcessStartInfo StartInfoFor(string target)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(target) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(target);
        return start;
    }

    private bool Start(ProcessStartInfo start)
    {
        try
        {
            using var opened = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning("The system's opener could not be started: " + e.Message);
            return false;
        }
    }
}
