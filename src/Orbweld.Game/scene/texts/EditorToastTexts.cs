/*
 * Names the one-line messages that report how an editor action ended. They fall into groups by
 * action: saving, sharing and importing a code, naming, deleting, setting stars, and opening
 * copies or files. The caller picks the line from its own result and replaces "{0}" where the text
 * has it.
 */
namespace Orbweld_Engine;

/// <summary>What the level editor says in the toast strip: one line each, "{0}" a name or a number.</summary>
public static class EditorToastTexts
{
    public static readonly LocalizedText Saved = new("editor-toast.saved");
    public static readonly LocalizedText SaveFailed = new("editor-toast.save-failed");
    public static readonly LocalizedText CodeCopied = new("editor-toast.code-copied");
    public static readonly LocalizedText Imported = new("editor-toast.imported");
    /// <summary>
    /// From here to CodeBadLevel, seven texts each give a different reason for refusing a level
    /// code, so the importer has to keep its failure reasons apart to show the right one.
    /// </summary>
    public static readonly LocalizedText CodeEmpty = new("editor-toast.code-empty");
    public static readonly LocalizedText CodeNotACode = new("editor-toast.code-not-a-code");
    public static readonly LocalizedText CodeOtherVersion = new("editor-toast.code-other-version");
    public static readonly LocalizedText CodeTooLong = new("editor-toast.code-too-long");
    public static readonly LocalizedText CodeCut = new("editor-toast.code-cut");
    public static readonly LocalizedText CodeAltered = new("editor-toast.code-altered");
    public static readonly LocalizedText CodeBadLevel = new("editor-toast.code-bad-level");
    public static readonly LocalizedText NothingToPlay = new("editor-toast.nothing-to-play");
    public static readonly LocalizedText NameEmpty = new("editor-toast.name-empty");
    public static readonly LocalizedText NameBad = new("editor-toast.name-bad");
    public static readonly LocalizedText Deleted = new("editor-toast.deleted");
    public static readonly LocalizedText DeleteFailed = new("editor-toast.delete-failed");
    public static readonly LocalizedText StarsSet = new("editor-toast.stars-set");
    public static readonly LocalizedText CopyOpened = new("editor-toast.copy-opened");
    /// <summary>
    /// FileNotLevels and FileUnreadable split two cases: a file that was read but holds no levels,
    /// and one that could not be read.
    /// </summary>
    public static readonly LocalizedText FileNotLevels = new("editor-toast.file-not-levels");
    public static readonly LocalizedText FileUnreadable = new("editor-toast.file-unreadable");
}
