using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The editor's screen on the game's own scene: the preview's real board, play and the way back, and saving that fails.</summary>
public sealed class EditorScreenTests
{
    private static void Paint(LevelEditor editor, EditorCell brush, params (int Col, int Row)[] cells)
    {
        editor.Brush = brush;
        foreach (var (col, row) in cells)
        {
            editor.Press(col, row);
            editor.Release();
        }
    }

    /// <summary>Frames run until the checks have answered for the level as it stands (they run on threads of their own).</summary>
    private static void Checked(ButtonWalk walk, EditorMenu menu)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (menu.Checks!.Checking && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            walk.World.Frames(1);
            menu.Checks.Finish();
        }
        Assert.False(menu.Checks.Checking);
        walk.World.Frames(1);
    }

    private static (int, int)[] Row(int row, int from = 0, int to = Level.MAX_COLS - 1) => Enumerable.Range(from, to - from + 1).Select(c => (c, row)).ToArray();

    [Fact]
    public void The_preview_builds_the_painted_field_and_reports_one_that_falls_at_rest()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        var editor = menu.Editor;

        // Held from anchors: it hangs still.
        Paint(editor, new EditorCell(BallType.Anchor, BallColor.None), Row(0));
        Paint(editor, new EditorCell(BallType.Simple, BallColor.Red), Row(1, 2, 9));
        walk.World.Frames(90);
        Assert.Equal(20, walk.World.Board.AllBalls.Count);
        Assert.False(menu.Preview!.MovedAtRest);
        Assert.True(walk.World.Board.PlaysOwnLevel);

        // Held by nothing: the block falls away by itself, which the preview reports, paying nothing.
        int coins = GameData.Coins;
        editor.ClearGrid();
        Paint(editor, new EditorCell(BallType.Simple, BallColor.Blue), Row(6, 3, 8));
        walk.World.Frames(150);
        Assert.True(menu.Preview.MovedAtRest);
        Assert.Equal(coins, GameData.Coins);
        Assert.Equal(["EditorMenu"], walk.World.ActivePanels());
    }

    [Fact]
    public void The_checks_pass_a_still_field_and_point_at_the_cells_of_one_that_falls()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        var editor = menu.Editor;
        Paint(editor, new EditorCell(BallType.Anchor, BallColor.None), Row(0));
        Paint(editor, new EditorCell(BallType.Simple, BallColor.Red), Row(1, 2, 9));
        Checked(walk, menu);
        Assert.Empty(menu.Checks!.Problems!);
        Assert.Equal(EditorStatusTexts.Fine.English, menu.StatusText!.LabelText);

        // A loose pair under the held row: it falls, and the checks name it and its cells.
        Paint(editor, new EditorCell(BallType.Simple, BallColor.Blue), (4, 8), (5, 8));
        Checked(walk, menu);
        var falls = Assert.Single(menu.Checks.Problems!, p => p.Kind == LevelProblemKind.Falls);
        Assert.Contains(new LevelCell(4, 8), falls.Cells);
        Assert.Equal(EditorStatusTexts.Of(menu.Checks.Problems![0].Kind).English, menu.StatusText.LabelText);
        Assert.Equal(UiLayout.Warning, menu.Grid!.Dots[8 + 4 * Level.MAX_ROWS].Color);
    }

    [Fact]
    public void Test_play_comes_back_to_the_editor_with_the_level_and_its_history_whole()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        var editor = menu.Editor;
        Paint(editor, new EditorCell(BallType.Anchor, BallColor.None), Row(0));
        Paint(editor, new EditorCell(BallType.Simple, BallColor.Green), Row(1));
        editor.SetShots(3);
        string painted = editor.Current.Text;
        int maxLevel = GameData.MaxLevel;

        menu.OnTestPressed();
        walk.UntilPlaying();
        walk.World.Settle();
        Assert.Equal(3, walk.World.Gun.Moves);
        Assert.Equal(["GameplayMenu"], walk.World.ActivePanels());

        walk.Ui.Pause!.Show();
        walk.World.Settle();
        walk.Ui.Pause.OnMainMenuPressed();
        walk.World.Settle();

        Assert.Equal(["EditorMenu"], walk.World.ActivePanels());
        Assert.Equal(painted, menu.Editor.Current.Text);
        Assert.True(menu.Editor.CanUndo);
        Assert.Equal(maxLevel, GameData.MaxLevel);
        Assert.True(menu.Preview!.Running);
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_and_keeps_the_level()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        Paint(menu.Editor, new EditorCell(BallType.Simple, BallColor.Red), Row(0));
        // A file where the levels' folder should be: no level can be written under it.
        File.WriteAllText(menu.Store.Folder, "in the way");
        string painted = menu.Editor.Current.Text;

        menu.OnSavePressed();

        Assert.Equal(EditorToastTexts.SaveFailed.English, Toast.Of(walk.Scene).Shown);
        Assert.Equal(painted, menu.Editor.Current.Text);
        Assert.Null(menu.CurrentFile);
        Assert.DoesNotContain(walk.Scene.Log.Entries, e => e.Level == Orbweld.Platform.LogLevel.Error);
    }

    [Fact]
    public void My_levels_lists_a_damaged_file_as_such_and_deletes_only_after_the_yes()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        Paint(menu.Editor, new EditorCell(BallType.Simple, BallColor.Red), Row(0));
        menu.OnSavePressed();
        File.WriteAllText(Path.Combine(menu.Store.Folder, "broken.txt"), "level 1 stars 1 2 3\n");
        var card = menu.MyLevelsCard!;

        card.Open(menu);
        walk.World.Until(() => !card.IsInProcess);

        Assert.Equal(2, card.Entries.Count);
        int broken = card.Entries.ToList().FindIndex(e => e.Damaged);
        Assert.Equal(EditorTexts.Damaged.English, card.RowNames[broken].LabelText);
        card.OnRowPressed(broken);
        Assert.All(card.LevelActions, a => Assert.False(a.Interactable));
        Assert.True(card.DeleteButton!.Interactable);

        card.OnDeletePressed();
        Assert.Equal(2, menu.Store.List().Count);
        card.OnKeepPressed();
        Assert.Equal(2, menu.Store.List().Count);
        card.OnDeletePressed();
        card.OnConfirmDeletePressed();
        var left = Assert.Single(menu.Store.List());
        Assert.False(left.Damaged);
    }

    [Theory]
    [InlineData("", LevelCodeProblem.Empty)]
    [InlineData("my level, trust me", LevelCodeProblem.NotACode)]
    [InlineData("OWL9-AAAAAAAA", LevelCodeProblem.OtherVersion)]
    public void A_bad_code_on_the_clipboard_says_what_is_wrong_and_changes_nothing(string clipboard, LevelCodeProblem problem)
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        Paint(menu.Editor, new EditorCell(BallType.Simple, BallColor.Red), Row(0));
        string painted = menu.Editor.Current.Text;
        walk.Shell.Clipboard = clipboard;

        menu.OnImportPressed();

        Assert.Equal(EditorMenu.ProblemText(problem).English, Toast.Of(walk.Scene).Shown);
        Assert.Equal(painted, menu.Editor.Current.Text);
    }
}
