namespace Orbweld.Platform;

/// <summary>The data folder cannot be made or written; the message is one line for the player.</summary>
public sealed class DataFolderException : IOException
{
    public DataFolderException(string path, string reason, Exception? inner = null)
        : base($"The data folder '{path}' cannot be used: {reason}", inner)
    {
        FolderPath = path;
    }

    public string FolderPath { get; }
}
