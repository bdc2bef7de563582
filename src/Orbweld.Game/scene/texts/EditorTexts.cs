/*
 * Names the level editor's captions by key: file commands, drawing tools, level options, the
 * rename and delete questions and the level picker. The status line, the bots' check and the
 * toasts have classes of their own with their own key prefixes. Options with several settings have
 * one text per setting, and the caller picks the one that matches the current value, since no
 * state is held here.
 */
namespace Orbweld_Engine;

/// <summary>The level editor's texts.</summary>
public static class EditorTexts
{
    public static readonly LocalizedText Create = new("editor.create");
    /// <summary>
    /// The name for a new level, apart from New, which is a caption with its own key.
    /// </summary>
    public static readonly LocalizedText NewLevelName = new("editor.new-level-name");
    public static readonly LocalizedText Save = new("editor.save");
    public static readonly LocalizedText Test = new("editor.test");
    public static readonly LocalizedText Share = new("editor.share");
    public static readonly LocalizedText Import = new("editor.import");
    public static readonly LocalizedText New = new("editor.new");
    public static readonly LocalizedText Open = new("editor.open");
    public static readonly LocalizedText Cursor = new("editor.cursor");
    public static readonly LocalizedText Paint = new("editor.paint");
    public static readonly LocalizedText Erase = new("editor.erase");
    public static readonly LocalizedText Fill = new("editor.fill");
    public static readonly LocalizedText Line = new("editor.line");
    /// <summary>
    /// Shares its first word with PickTitle and PickLevel further down, but "editor.pick" is a key
    /// of its own.
    /// </summary>
    public static readonly LocalizedText Pick = new("editor.pick");
    public static readonly LocalizedText Mirror = new("editor.mirror");
    public static readonly LocalizedText Undo = new("editor.undo");
    public static readonly LocalizedText Redo = new("editor.redo");
    public static readonly LocalizedText Shifted = new("editor.shifted");
    public static readonly LocalizedText Square = new("editor.square");
    /// <summary>
    /// The colour option has three texts, one for each way of colouring: as painted, without
    /// chains, or random. A further way would need its own field and key.
    /// </summary>
    public static readonly LocalizedText ColorsAsPainted = new("editor.colors-as-painted");
    public static readonly LocalizedText ColorsNoChain = new("editor.colors-no-chain");
    public static readonly LocalizedText ColorsRandom = new("editor.colors-random");
    /// <summary>
    /// ShotsAuto and Shots are two forms of one option; the caller must choose between them, as
    /// nothing here tests the shot setting.
    /// </summary>
    public static readonly LocalizedText ShotsAuto = new("editor.shots-auto");
    public static readonly LocalizedText Shots = new("editor.shots");
    /// <summary>
    /// The on and off captions are whole texts, not a label joined to a word, so each language can
    /// phrase both states freely.
    /// </summary>
    public static readonly LocalizedText FloorOn = new("editor.floor-on");
    public static readonly LocalizedText FloorOff = new("editor.floor-off");
    public static readonly LocalizedText Clear = new("editor.clear");
    public static readonly LocalizedText RenameTitle = new("editor.rename-title");
    public static readonly LocalizedText Ok = new("editor.ok");
    public static readonly LocalizedText Cancel = new("editor.cancel");
    public static readonly LocalizedText Delete = new("editor.delete");
    public static readonly LocalizedText Duplicate = new("editor.duplicate");
    public static readonly LocalizedText Edit = new("editor.edit");
    public static readonly LocalizedText Rename = new("editor.rename");
    public static readonly LocalizedText Damaged = new("editor.damaged");
    public static readonly LocalizedText NoLevels = new("editor.no-levels");
    /// <summary>
    /// The delete question, answered with the Yes and No below, while the rename title goes with Ok
    /// and Cancel.
    /// </summary>
    public static readonly LocalizedText ConfirmDelete = new("editor.confirm-delete");
    public static readonly LocalizedText Yes = new("editor.yes");
    public static readonly LocalizedText No = new("editor.no");
    public static readonly LocalizedText Campaign = new("editor.campaign");
    public static readonly LocalizedText PickTitle = new("editor.pick-title");
    public static readonly LocalizedText PickLevel = new("editor.pick-level");
    public static readonly LocalizedText OpenCopy = new("editor.open-copy");
}
