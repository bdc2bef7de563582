namespace Orbweld.Platform;

/// <summary>
/// A control that presses one button directly, whichever device the host reads it from (the
/// host's README lists the keys). A shortcut reaches only a button that could be clicked now.
/// </summary>
public enum UIShortcut
{
    None,

    /// <summary>Pause or resume play.</summary>
    Pause,

    /// <summary>Open the shop of play, where coins buy extras.</summary>
    Shop,

    /// <summary>Start the current game again.</summary>
    Restart,

    /// <summary>Take back the last change.</summary>
    Undo,

    /// <summary>Make again the change last taken back.</summary>
    Redo,
}
