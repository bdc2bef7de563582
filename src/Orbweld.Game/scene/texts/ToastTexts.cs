namespace Orbweld_Engine;

/// <summary>
/// The short lines the game's ways out of itself leave at the bottom of the screen. "{0}" in the
/// saved line is the folder and, on the next line, the picture's name.
/// </summary>
public static class ToastTexts
{
    public static readonly LocalizedText Copied = new("toast.copied");
    public static readonly LocalizedText CopyFailed = new("toast.copy-failed");
    public static readonly LocalizedText Saved = new("toast.saved");
    public static readonly LocalizedText SaveFailed = new("toast.save-failed");
    public static readonly LocalizedText FolderFailed = new("toast.folder-failed");
    public static readonly LocalizedText OpenFailed = new("toast.open-failed");
    public static readonly LocalizedText LeaderboardsOffline = new("toast.leaderboards-offline");
}
