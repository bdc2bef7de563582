using Orbweld_Engine;

namespace Orbweld.Tests.Services;

/// <summary>A platform that records what the game hands it; its picture folder is a temporary one.</summary>
public sealed class RecordingShell : ILinkOpener, IShareTarget, IScreenCapture
{
    public List<Uri> Opened { get; } = [];

    public List<string> Folders { get; } = [];

    public List<string> Copied { get; } = [];

    public List<string> Saved { get; } = [];

    public int Captures { get; private set; }

    public string PictureFolder { get; } = Path.Combine(Path.GetTempPath(), "orbweld-pictures-" + Guid.NewGuid().ToString("N"));

    public bool OpenAddress(Uri address)
    {
        Opened.Add(address);
        return true;
    }

    public bool OpenFolder(string folder)
    {
        Folders.Add(folder);
        return true;
    }

    public bool CopyText(string text)
    {
        Copied.Add(text);
        Clipboard = text;
        return true;
    }

    /// <summary>What a paste reads: the last text copied, or one a test puts there.</summary>
    public string? Clipboard { get; set; }

    public string? PasteText() => Clipboard;

    /// <summary>
    /// Only the name is recorded; the returned path points at a picture that is not written to
    /// disk.
    /// </summary>
    public string? SavePicture(byte[] jpeg, string fileName)
    {
        Saved.Add(fileName);
        return Path.Combine(PictureFolder, fileName);
    }

    /// <summary>
    /// Calls back before returning, so the caller's handler has already run when Capture ends.
    /// </summary>
    public void Capture(Action<byte[]?> captured)
    {
        Captures++;
        captured([0xFF, 0xD8, 0xFF, 0xD9]);
    }
}
