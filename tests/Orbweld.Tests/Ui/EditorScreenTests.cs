/*
 * Drives the level editor through a ButtonWalk, which carries the world, its scene, the menus and
 * a shell with a clipboard. A test opens the editor, paints on the LevelEditor model with Paint
 * and Row, calls the menus' press handlers directly, then reads the model, the store, the toast or
 * the board. Cards open and close over several frames, so Frames, Settle or Until stands between a
 * press and what depends on it. Level checks and a proof's games run beside the frames, so Checked
 * and Proof.Wait wait for them with a time limit. Where an action must change nothing,
 * Current.Text is taken before it and compared afterwards.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The editor's screen on the game's own scene: the preview's real board, play and the way back, and saving that fails.</summary>
public sealed class EditorScreenTests
{
    /// <summary>
    /// Each cell gets its own press and release, so the cells are separate strokes and not one
    /// drag. The tool in force is used as it is, and the brush stays set after the call.
    /// </summary>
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
        // The minute's limit keeps a check that never answers from hanging the run; the assertion
        // after the loop then fails instead. The loop waits only if Checking is already true when
        // the edit returns.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (menu.Checks!.Checking && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            walk.World.Frames(1);
            menu.Checks.Finish();
        }
        Assert.False(menu.Checks.Checking);
        // One more frame lets the menu take up the answer, since callers read the status text and
        // the grid's dots straight after this.
        walk.World.Frames(1);
    }

    /// <summary>
    /// Both ends are included: Row(1, 2, 9) gives the eight cells of row 1 from column 2 to column
    /// 9, and Row(0) gives the whole top row.
    /// </summary>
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
        // The count is the 8 red balls of columns 2 to 9 plus a full row of 12 anchors, so it
        // depends on Level.MAX_COLS as well as on the painting.
        Assert.Equal(20, walk.World.Board.AllBalls.Count);
        Assert.False(menu.Preview!.MovedAtRest);
        Assert.True(walk.World.Board.PlaysOwnLevel);

        // Held by nothing: the block falls away by itself, which the preview reports, paying nothing.
        int coins = GameData.Coins;
        // Clearing takes the anchors away too, so the block painted next in row 6 has nothing
        // above it to hang from.
        editor.ClearGrid();
        Paint(editor, new EditorCell(BallType.Simple, BallColor.Blue), Row(6, 3, 8));
        walk.World.Frames(150);
        Assert.True(menu.Preview.MovedAtRest);
        Assert.Equal(coins, GameData.Coins);
        // The editor must still be the one active panel: a preview whose balls have fallen opens
        // no result screen over it.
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
        // Problems must be an empty list here and not null, which is why Checked has to come
        // first.
        Assert.Empty(menu.Checks!.Problems!);
        Assert.Equal(EditorStatusTexts.Fine.English, menu.StatusText!.LabelText);

        // A loose pair under the held row: it falls, and the checks name it and its cells.
        Paint(editor, new EditorCell(BallType.Simple, BallColor.Blue), (4, 8), (5, 8));
        Checked(walk, menu);
        // The predicate asks for exactly one problem of the Falls kind but lets problems of other
        // kinds stand beside it.
        var falls = Assert.Single(menu.Checks.Problems!, p => p.Kind == LevelProblemKind.Falls);
        Assert.Contains(new LevelCell(4, 8), falls.Cells);
        // The status line speaks for the first problem in the list, which need not be the falling
        // one, so the expected text is taken from index 0.
        Assert.Equal(EditorStatusTexts.Of(menu.Checks.Problems![0].Kind).English, menu.StatusText.LabelText);
        // The dots are stored column by column, so a cell's index is its row plus its column times
        // MAX_ROWS; this one is column 4, row 8, the first ball of the loose pair.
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
        // Kept to show that test play of the player's own level does not move campaign progress.
        int maxLevel = GameData.MaxLevel;

        menu.OnTestPressed();
        walk.UntilPlaying();
        walk.World.Settle();
        // The gun's three moves come from SetShots(3), which shows that the painted level is being
        // played with its own settings.
        Assert.Equal(3, walk.World.Gun.Moves);
        Assert.Equal(["GameplayMenu"], walk.World.ActivePanels());

        walk.Ui.Pause!.Show();
        walk.World.Settle();
        // The pause menu's main menu button is the way out of test play, and from there it must
        // lead to the editor and not to the main menu.
        walk.Ui.Pause.OnMainMenuPressed();
        walk.World.Settle();

        Assert.Equal(["EditorMenu"], walk.World.ActivePanels());
        // The model is read through the menu again and not through the local taken earlier, so
        // this also covers the model the menu holds after the return.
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
        // With no file written, the level must not count as belonging to one.
        Assert.Null(menu.CurrentFile);
        // A failed save is told to the player by the toast and must not also be logged as an
        // error.
        Assert.DoesNotContain(walk.Scene.Log.Entries, e => e.Level == Orbweld.Platform.LogLevel.Error);
    }

    [Fact]
    public void My_levels_lists_a_damaged_file_as_such_and_deletes_only_after_the_yes()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        Paint(menu.Editor, new EditorCell(BallType.Simple, BallColor.Red), Row(0));
        // The good level is saved first because the folder does not exist until then, and writing
        // the broken file directly needs it.
        menu.OnSavePressed();
        File.WriteAllText(Path.Combine(menu.Store.Folder, "broken.txt"), "level 1 stars 1 2 3\n");
        var card = menu.MyLevelsCard!;

        card.Open(menu);
        walk.World.Until(() => !card.IsInProcess);

        Assert.Equal(2, card.Entries.Count);
        // The damaged row is looked up, so the test does not depend on the order in which the
        // store lists its files.
        int broken = card.Entries.ToList().FindIndex(e => e.Damaged);
        Assert.Equal(EditorTexts.Damaged.English, card.RowNames[broken].LabelText);
        card.OnRowPressed(broken);
        // A damaged file has no level to work on, so the level actions are off, while deleting
        // stays possible as the way to get rid of it.
        Assert.All(card.LevelActions, a => Assert.False(a.Interactable));
        Assert.True(card.DeleteButton!.Interactable);

        // The first press only asks, and keep withdraws the question, so the store holds two files
        // after each. The second press with its yes brings it to one, and that one must be the
        // undamaged level.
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

        // The expected wording comes from the menu's own mapping, so a changed text does not break
        // the test, but a problem reported as the wrong kind does.
        Assert.Equal(EditorMenu.ProblemText(problem).English, Toast.Of(walk.Scene).Shown);
        Assert.Equal(painted, menu.Editor.Current.Text);
    }

    /// <summary>The editor with a red ball painted, its check's games held until they are cancelled or let go.</summary>
    private static (EditorMenu Menu, EditorProofCard Card) CheckOnHeldGames(ButtonWalk walk)
    {
        // The hold is set before a check starts, and the caller presses Check it itself, so the
        // games of that check are held from their beginning.
        var menu = (EditorMenu)walk.Editor();
        Paint(menu.Editor, new EditorCell(BallType.Simple, BallColor.Red), (5, 0));
        walk.HoldGames = true;
        return (menu, menu.ProofCard!);
    }

    [Fact]
    public void Check_it_suggests_the_campaigns_stars_leaves_a_star_the_player_moved_and_keeps_them_as_one_step()
    {
        using var walk = new ButtonWalk();
        var (menu, card) = CheckOnHeldGames(walk);

        // While the games run the frames go on and the card counts them; the level's own stars are shown.
        menu.OnCheckPressed();
        // Twenty frames pass with the games held, which shows that the screen does not wait for
        // them.
        walk.World.Frames(20);
        Assert.True(card.Proof!.Running);
        Assert.Equal(new[] { 0, 0, 0 }, card.Stars);
        // Index 1 is the second star, moved two steps up from 0 to 100. The third star is lifted
        // to 100 with it, because the scores may not descend from one star to the next.
        card.OnStarPressed(1, 2);
        Assert.Equal(new[] { 0, 100, 100 }, card.Stars);
        walk.HoldGames = false;
        walk.World.Until(() => card.Summary is not null);

        // The rule's scores come for the stars the player left alone; the one moved stays.
        var ruled = StarRule.Stars(card.Proof.Runs);
        // The games are in, yet the three scores stand as the player left them, the first star's 0
        // included. Playing again on the same open card does not replace them either.
        Assert.Equal(new[] { 0, 100, 100 }, card.Stars);
        card.OnAgainPressed();
        walk.World.Until(() => card.Summary is not null);
        Assert.Equal(new[] { 0, 100, 100 }, card.Stars);
        card.OnClosePressed();
        // Only closing the card and checking afresh forgets the moved star, so the next check can
        // show the rule's scores.
        walk.World.Until(() => !card.Active);
        menu.OnCheckPressed();
        walk.World.Until(() => card.Summary is not null && !card.IsInProcess);
        // The expected scores were worked out from the first check's runs, so this also needs a
        // repeated check of the same level to give the same scores.
        Assert.Equal(new[] { ruled.First, ruled.Second, ruled.Third }, card.Stars);
        Assert.True(card.Summary!.Cleared);
        Assert.Equal(EditorProofTexts.Played.English.Replace("{0}", "10/10", StringComparison.Ordinal), card.StatusText!.LabelText);

        card.OnKeepPressed();
        var level = menu.Editor.Current.Level;
        Assert.Equal((ruled.First, ruled.Second, ruled.Third), (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore));
        Assert.Equal(EditorProofCard.StarLine(ruled.First, ruled.Second, ruled.Third), menu.StarsText!.Text);
        // One undo takes the star scores back and leaves the ball in place, so keeping them is a
        // single step, separate from the painting.
        menu.Editor.Undo();
        Assert.Equal(0, menu.Editor.Current.Level.ThirdStarScore);
        Assert.Equal(BallType.Simple, menu.Editor.CellAt(5, 0).Type);
    }

    [Fact]
    public void Closing_the_check_or_quitting_the_game_stops_every_game_of_it()
    {
        using var walk = new ButtonWalk();
        var (menu, card) = CheckOnHeldGames(walk);

        menu.OnCheckPressed();
        walk.World.Until(() => !card.IsInProcess);
        // The proof is taken before the close, as the card is given another one by the next check.
        // The games are still held, so they end here by being cancelled and not by finishing.
        var closed = card.Proof!;
        card.OnClosePressed();
        Assert.True(closed.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(closed.Cancelled);

        // An undo under the open card would change the level its games play: the card has the keys.
        walk.World.Until(() => !card.Active);
        menu.OnCheckPressed();
        walk.World.Until(() => !card.IsInProcess);
        // The undo shortcut is down for a single frame and then released, so it counts as one
        // press.
        walk.World.Host.SetControls(new ControllerInput(0, 0, false, false, UIShortcut.Undo, 0f));
        walk.World.Frames(1);
        walk.World.Host.SetControls(default);
        Assert.Equal(BallType.Simple, menu.Editor.CellAt(5, 0).Type);

        // Quitting ends every object: the card's games have stopped before it is gone.
        var quit = card.Proof!;
        walk.Scene.Shutdown();
        // There is no wait here: the games must have stopped by the time Shutdown returns.
        Assert.False(quit.Running);
    }

    /// <summary>The clipboard names a file by its path, or by its address as a file manager copies it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_file_named_on_the_clipboard_opens_its_one_level_or_the_chooser_over_its_many(bool address)
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        string folder = walk.Scene.DataPath;
        // The address form escapes the space in "spiral level.txt" as %20, so that case also
        // covers turning an address back into a path.
        string clip(string file) => address ? new Uri(file).AbsoluteUri : file;

        // One of the player's files, from another data folder: its name line names it.
        var spiral = EditedLevel.New("Spiral");
        spiral.Level.SetBall(4, 2, BallType.Bomb);
        string one = Path.Combine(folder, "spiral level.txt");
        File.WriteAllText(one, MyLevelFile.Format(spiral));
        walk.Shell.Clipboard = clip(one);
        menu.OnImportPressed();
        Assert.Equal("Spiral", menu.Editor.Current.Name);
        Assert.Equal(BallType.Bomb, menu.Editor.CellAt(4, 2).Type);
        // The opened level is not tied to the file it came from.
        Assert.Null(menu.CurrentFile);

        // A campaign pack: fifteen levels to choose from; the one opened is a copy, the file unchanged.
        string pack = Path.Combine(LevelText.BundledFolder, Campaign.PackFileName(2));
        // Read before the import, to be compared with the file after the copy has been opened.
        string packText = File.ReadAllText(pack);
        walk.Shell.Clipboard = clip(pack);
        menu.OnImportPressed();
        var card = menu.PickCard!;
        Assert.True(card.Active);
        // The second pack holds levels 16 to 30, fifteen numbers starting from 16.
        Assert.Equal(Enumerable.Range(16, 15), card.Choices.Select(l => l.Num));
        walk.World.Until(() => !card.IsInProcess);
        // Two steps lead to level 18, so for a pack the chooser starts on its first level, 16.
        card.OnStepPressed(2);
        var chosen = card.Chosen!;
        card.OnOpenPressed();
        Assert.Equal(18, chosen.Num);
        Assert.Equal(chosen.Balls, menu.Editor.Current.Level.Balls);
        // The copy is numbered 1 whatever its source was; the campaign number lives on only in the
        // name "Level 18".
        Assert.Equal(1, menu.Editor.Current.Level.Num);
        Assert.Equal("Level 18", menu.Editor.Current.Name);
        Assert.Equal(packText, File.ReadAllText(pack));
        // Opening the copy is one step of the editor's history, so a single undo brings the
        // earlier level back.
        menu.Editor.Undo();
        Assert.Equal("Spiral", menu.Editor.Current.Name);
    }

    [Fact]
    public void A_level_files_text_on_the_clipboard_opens_and_a_file_that_is_not_one_changes_nothing()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        var level = EditedLevel.New("Pasted");
        level.Level.SetBall(7, 1, BallType.Freeze);
        // The clipboard holds the file's text itself here, not a path to it.
        walk.Shell.Clipboard = MyLevelFile.Format(level);
        menu.OnImportPressed();
        Assert.Equal("Pasted", menu.Editor.Current.Name);
        Assert.Equal(BallType.Freeze, menu.Editor.CellAt(7, 1).Type);

        string painted = menu.Editor.Current.Text;
        string notes = Path.Combine(walk.Scene.DataPath, "notes.txt");
        // The file exists and starts much like a level, but it gives two star scores where a level
        // has three and no grid follows, so it must be refused as a whole.
        File.WriteAllText(notes, "level 1 stars 100 200\nnot a grid\n");
        walk.Shell.Clipboard = notes;
        menu.OnImportPressed();
        Assert.Equal(EditorToastTexts.FileNotLevels.English, Toast.Of(walk.Scene).Shown);
        Assert.Equal(painted, menu.Editor.Current.Text);
        Assert.Equal("Pasted", menu.Editor.Current.Name);
    }

    [Fact]
    public void The_campaign_offers_a_copy_of_each_level_reached_and_no_further()
    {
        using var walk = new ButtonWalk();
        var menu = (EditorMenu)walk.Editor();
        // Progress is set before the chooser opens, since its choices are made from the levels
        // reached at that time.
        GameData.MaxLevel = 5;
        menu.OnCampaignPressed();
        var card = menu.PickCard!;
        Assert.Equal(Enumerable.Range(1, 5), card.Choices.Select(l => l.Num));
        // It opens on the highest level reached, and the steps stop at either end.
        Assert.Equal(5, card.Chosen!.Num);
        // A step too far stops at the end of the list and does not wrap: up from 5 stays at 5, and
        // down from 5 by the same step stops at 1.
        card.OnStepPressed(LevelPickCard.BIG_STEP);
        Assert.Equal(5, card.Chosen.Num);
        card.OnStepPressed(-LevelPickCard.BIG_STEP);
        Assert.Equal(1, card.Chosen!.Num);
        Assert.Equal(EditorTexts.PickLevel.English.Replace("{0}", "1", StringComparison.Ordinal), card.NumberText!.LabelText);
    }
}
