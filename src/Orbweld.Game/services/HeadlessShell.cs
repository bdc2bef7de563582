using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>No window, no clipboard, no opener: what would leave the game is written to the log, and nothing is captured.</summary>
public sealed class HeadlessShell(Log log) : ILinkOpener, IShareTarget, IScreenCapture
{
    public bool OpenAddress(Uri address)
    {
        if (!OutsideLinks.IsAllowed(address))
            return false;
        log.Info("Headless: would open " + address.AbsoluteUri);
        return true;
    }

    public bool OpenFolder(string folder)
    {
        log.Info("Headless: would show the folder " + folder);
        return Directory.Exists(folder);
    }

    public bool CopyText(string text)
    {
        log.Info("Headless: would copy " + text.Length + " characters to the clipboard");
        return false;
    }

    public string? PasteText() => null;

    public string? SavePicture(byte[] jpeg, string fileName) => null;

    public void Capture(Action<byte[]?> captured) => captured(null);
}
