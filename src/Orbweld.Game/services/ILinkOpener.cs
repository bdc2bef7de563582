namespace Orbweld_Engine;

/// <summary>
/// The operating system's opener of addresses and folders. Only http, https and mailto addresses
/// are ever handed over (<see cref="OutsideLinks.IsAllowed"/>), and never through a shell.
/// </summary>
public interface ILinkOpener
{
    /// <summary>False when the address was refused or the system could not open it.</summary>
    bool OpenAddress(Uri address);

    /// <summary>Shows an existing folder in the system's file manager.</summary>
    bool OpenFolder(string folder);
}
