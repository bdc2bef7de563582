using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Text goes to the system clipboard through the window's SDL; pictures go to an "Orbweld"
/// folder in the user's pictures folder, written atomically.
/// </summary>
public sealed class DesktopShareTarget(Log log, string? picturesRoot = null) : IShareTarget
{
    public const string PICTURES_SUBFOLDER = "Orbweld";

    public bool CopyText(string text)
    {
        try
        {
            return SdlClipboard.SetText(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning("The clipboard could not be reached: " + e.Message);
            return false;
        }
    }

    public string? PasteText()
    {
        try
        {
            return SdlClipboard.GetText();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warning("The clipboard could not be reached: " + e.Message);
            return null;
        }
    }

    public string? SavePicture(byte[] jpeg, string fileName)
    {
        // The name is the game's own; a name with a folder in it would be written elsewhere.
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName.IndexOfAny([':', '/', '\\']) >= 0)
            return null;
        string folder = Path.Combine(picturesRoot ?? PicturesFolder(), PICTURES_SUBFOLDER);
        string path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(path, jpeg);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The picture could not be written to {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>The user's pictures folder; the home folder's "Pictures" where the system names none.</summary>
    public static string PicturesFolder()
    {
        string named = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return named.Length > 0 ? named : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }
}
