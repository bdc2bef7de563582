namespace Orbweld_Engine;

/// <summary>Where shared things go on this platform: text to the clipboard, pictures to the user's pictures folder.</summary>
public interface IShareTarget
{
    /// <summary>False when the clipboard could not be reached.</summary>
    bool CopyText(string text);

    /// <summary>The clipboard's text, or null when it holds none or could not be reached.</summary>
    string? PasteText();

    /// <summary>Writes the picture atomically under <paramref name="fileName"/>; the full path, or null when it could not be written.</summary>
    string? SavePicture(byte[] jpeg, string fileName);
}
