using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The player's own levels, a page of rows at a time: each with its name, the stars earned and
/// the best score, or for a file that cannot be read a word that it is damaged. The chosen row
/// can be played, edited, copied, renamed or deleted (after a second question). A damaged file
/// can only be deleted; nothing on this card ever throws for what a file holds.
/// </summary>
public class MyLevelsCard : Menu
{
    public const int ROWS = 6;

    public EditorMenu? Editor;
    public UIButton[] RowButtons = [];
    public TextLocalizer[] RowNames = [];
    public UILabel[] RowScores = [];
    public UISprite[] RowMarks = [];
    public TextLocalizer? EmptyText;
    public List<UIButton> LevelActions = new();
    public UIButton? DeleteButton;
    public SceneObject? ConfirmGroup;
    public SceneObject? ActionGroup;

    private List<MyLevelEntry> entries = new();

    /// <summary>The screen under the card, which a game or the editor opened from here replaces.</summary>
    private Menu? under;
    private int page;
    private int selected;

    public IReadOnlyList<MyLevelEntry> Entries => entries;

    public int Selected => selected;

    public MyLevelEntry? SelectedEntry => selected >= 0 && selected < entries.Count ? entries[selected] : null;

    /// <summary>Opens over <paramref name="screen"/>: the editor's own screen, or the level list.</summary>
    public void Open(Menu screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        under = screen;
        Reload();
        Show();
    }

    public void Reload()
    {
        entries = Editor?.Store.List() ?? new List<MyLevelEntry>();
        selected = Math.Clamp(selected, 0, Math.Max(0, entries.Count - 1));
        page = Math.Clamp(page, 0, Math.Max(0, (entries.Count - 1) / ROWS));
        Draw();
    }

    public void OnRowPressed(int row)
    {
        int index = page * ROWS + row;
        if (index < entries.Count)
            selected = index;
        ConfirmGroup?.SetActive(false);
        Draw();
    }

    public void OnPagePressed(int step)
    {
        int pages = Math.Max(1, (entries.Count + ROWS - 1) / ROWS);
        page = (page + step + pages) % pages;
        selected = Math.Min(page * ROWS, Math.Max(0, entries.Count - 1));
        Draw();
    }

    public void OnPlayPressed()
    {
        if (SelectedEntry is not { Level: { } level } entry || Editor is null || InProcess)
            return;
        Hide();
        Editor.Play(level.Level, entry.FileName, under ?? Editor);
    }

    public void OnEditPressed()
    {
        if (SelectedEntry is not { Level: { } level } entry || Editor is null)
            return;
        Editor.Open(level, entry.FileName);
        Hide();
        if (under is not null && under != Editor && UIManager is { } ui)
            ui.ShowPanel(under, Editor);
    }

    public void OnCopyPressed()
    {
        if (SelectedEntry is not { Level: { } level } || Editor is null)
            return;
        Write(() => Editor.Store.Duplicate(level, level.Name));
    }

    public void OnRenamePressed()
    {
        if (SelectedEntry is not { Level: { } level } entry || Editor?.NameCard is not { } card)
            return;
        card.Open(level.Name, name => Write(() => Editor.Store.Rename(entry.FileName, level, name)));
    }

    /// <summary>The first press asks; deleting is the second question's yes.</summary>
    public void OnDeletePressed()
    {
        if (SelectedEntry is null)
            return;
        ConfirmGroup?.SetActive(true);
        ActionGroup?.SetActive(false);
    }

    public void OnConfirmDeletePressed()
    {
        if (SelectedEntry is not { } entry || Editor is null)
            return;
        ConfirmGroup?.SetActive(false);
        ActionGroup?.SetActive(true);
        try
        {
            Editor.Store.Delete(entry.FileName);
            Toast.Of(Scene).Show(EditorToastTexts.Deleted, entry.Name);
        }
        catch (IOException e)
        {
            Scene.Log.Warning($"{PrintableText.Of(entry.FileName)} was not deleted: {e.Message}");
            Toast.Of(Scene).Show(EditorToastTexts.DeleteFailed);
        }
        Reload();
    }

    public void OnKeepPressed()
    {
        ConfirmGroup?.SetActive(false);
        ActionGroup?.SetActive(true);
    }

    protected override void OnBackPressed() => Hide();

    private void Write(Action write)
    {
        try
        {
            write();
        }
        catch (IOException e)
        {
            Scene.Log.Warning($"A level was not written: {e.Message}");
            Toast.Of(Scene).Show(EditorToastTexts.SaveFailed);
        }
        Reload();
    }

    private void Draw()
    {
        for (int row = 0; row < RowButtons.Length; row++)
        {
            int index = page * ROWS + row;
            bool shown = index < entries.Count;
            RowButtons[row].SceneObject.SetActive(shown);
            if (!shown)
                continue;
            var entry = entries[index];
            if (entry.Damaged)
            {
                EditorMenu.SetText(RowNames[row], EditorTexts.Damaged);
                RowScores[row].Text = PrintableText.Of(entry.FileName);
            }
            else
            {
                // A name comes from a file or a code: it is shown as text, never read as a format.
                EditorMenu.SetText(RowNames[row], null, entry.Name);
                var record = LevelRecord.Own(entry.FileName);
                RowScores[row].Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Math.Clamp(record.Stars, 0, 3)}/3   {record.Best}");
            }
            RowMarks[row].SceneObject.SetActive(index == selected);
        }
        EmptyText?.SceneObject.SetActive(entries.Count == 0);
        bool readable = SelectedEntry is { Damaged: false };
        foreach (var action in LevelActions)
            action.Interactable = readable;
        if (DeleteButton is not null)
            DeleteButton.Interactable = SelectedEntry is not null;
    }
}
