/*
 * Drives LevelEditor as a pointer would and checks the grid, the brush and the undo history that
 * result. Stroke performs one press, its drags and a release, and the tests expect that to count
 * as a single step. Filled reads back which cells hold a ball, and Snapshot turns the whole edited
 * level into text so states can be compared. Tool, brush and mirror are kept by the editor between
 * strokes, so the order in which a test sets them matters.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Editor;

public sealed class LevelEditorTests
{
    private static readonly EditorCell red = new(BallType.Simple, BallColor.Red);
    private static readonly EditorCell blue = new(BallType.Simple, BallColor.Blue);

    private static LevelEditor Editor(bool shifted = false)
    {
        var start = EditedLevel.New("Test");
        // Set on the level before the editor exists, so the choice of grid does not become a step
        // to undo.
        start.Level.Shifted = shifted;
        return new LevelEditor(start);
    }

    /// <summary>
    /// Needs at least one cell, since the first is the press; a single cell gives a press and
    /// release with no drag.
    /// </summary>
    private static void Stroke(LevelEditor editor, params (int Col, int Row)[] cells)
    {
        editor.Press(cells[0].Col, cells[0].Row);
        foreach (var (col, row) in cells.Skip(1))
            editor.Drag(col, row);
        editor.Release();
    }

    private static HashSet<(int, int)> Filled(LevelEditor editor)
    {
        var cells = new HashSet<(int, int)>();
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            for (int row = 0; row < Level.MAX_ROWS; row++)
            {
                // Looks only at the type, so tests that care about colour must ask CellAt
                // themselves.
                if (editor.CellAt(col, row).Type != BallType.None)
                    cells.Add((col, row));
            }
        }
        return cells;
    }

    [Fact]
    public void A_quick_paint_stroke_leaves_no_gap_and_is_one_step()
    {
        var editor = Editor();
        editor.Brush = red;

        Stroke(editor, (0, 0), (5, 0), (5, 3));

        // Three pointer positions have to give nine cells: columns 0 to 5 of row 0, then rows 1 to
        // 3 of column 5.
        Assert.Equal(Enumerable.Range(0, 6).Select(c => (c, 0)).Concat([(5, 1), (5, 2), (5, 3)]).ToHashSet(), Filled(editor));
        Assert.True(editor.Undo());
        Assert.Empty(Filled(editor));
        Assert.False(editor.CanUndo);
    }

    [Fact]
    public void Mirror_paints_and_erases_the_mirror_column_too()
    {
        var editor = Editor();
        editor.Brush = red;
        editor.Mirror = true;

        Stroke(editor, (1, 4));
        // Columns run from 0 to 11, so column c mirrors to 11 - c, and 1 goes to 10.
        Assert.Equal(new HashSet<(int, int)> { (1, 4), (10, 4) }, Filled(editor));

        editor.Tool = EditorTool.Erase;
        // Erases from the mirrored side, so the pairing is shown to work in both directions.
        Stroke(editor, (10, 4));
        Assert.Empty(Filled(editor));
    }

    [Fact]
    public void A_line_follows_the_pointer_and_keeps_only_its_last_place()
    {
        var editor = Editor();
        editor.Brush = blue;
        editor.Tool = EditorTool.Line;

        editor.Press(0, 0);
        editor.Drag(0, 6);
        editor.Drag(3, 3);
        editor.Release();

        // The line first drawn down to (0, 6) must be gone: only the diagonal from the press to
        // the last drag remains.
        Assert.Equal(new HashSet<(int, int)> { (0, 0), (1, 1), (2, 2), (3, 3) }, Filled(editor));
        Assert.True(editor.Undo());
        Assert.Empty(Filled(editor));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 6)]
    public void Fill_stays_inside_its_region_by_the_grid_s_own_neighbours(bool shifted, int neighbours)
    {
        var editor = Editor(shifted);
        Assert.Equal(neighbours, LevelGrid.Neighbours(5, 5, shifted).Count());
        // A ring of red round (5, 5) on either grid: every neighbour of the centre.
        editor.Brush = red;
        // One stroke per neighbour. A single stroke through them would join the cells up and could
        // paint the centre or cells outside the ring.
        foreach (var cell in LevelGrid.Neighbours(5, 5, shifted))
            Stroke(editor, (cell.Col, cell.Row));

        editor.Brush = blue;
        editor.Tool = EditorTool.Fill;
        Stroke(editor, (5, 5));
        Assert.Equal(blue, editor.CellAt(5, 5));
        // The ring plus its centre, 5 cells on the plain grid and 7 on the shifted one; any more
        // means the fill leaked out.
        Assert.Equal(neighbours + 1, Filled(editor).Count);

        // Outside the ring: the whole rest of the grid takes the fill, the ring stays red.
        Stroke(editor, (0, 0));
        Assert.Equal(Level.MAX_COLS * Level.MAX_ROWS, Filled(editor).Count);
        Assert.All(LevelGrid.Neighbours(5, 5, shifted), c => Assert.Equal(red, editor.CellAt(c.Col, c.Row)));
    }

    [Fact]
    public void Pick_takes_the_cell_as_the_brush_and_goes_back_to_painting()
    {
        var editor = Editor();
        editor.Brush = new EditorCell(BallType.Anchored, BallColor.Green);
        Stroke(editor, (2, 0));
        // The brush is changed away from the painted ball, so getting that ball back can only come
        // from the pick.
        editor.Brush = red;
        editor.Tool = EditorTool.Pick;
        int revision = editor.Revision;

        Stroke(editor, (2, 0));

        Assert.Equal(new EditorCell(BallType.Anchored, BallColor.Green), editor.Brush);
        Assert.Equal(EditorTool.Paint, editor.Tool);
        // Picking changes the brush and the tool but not the level, so the revision must stand
        // still.
        Assert.Equal(revision, editor.Revision);
    }

    [Fact]
    public void A_type_the_board_makes_colourless_is_painted_without_a_colour()
    {
        var editor = Editor();
        editor.Brush = new EditorCell(BallType.Bomb, BallColor.Red);
        Stroke(editor, (0, 0));
        // The brush asked for red, but the stored cell has no colour: the type decides when the
        // cell is painted.
        Assert.Equal(new EditorCell(BallType.Bomb, BallColor.None), editor.CellAt(0, 0));
    }

    /// <summary>Every kind of change, then back through each state to the start and forward again to the end.</summary>
    [Fact]
    public void Undo_and_redo_walk_back_and_forth_through_every_state()
    {
        var editor = Editor();
        var states = new List<string> { Snapshot(editor) };
        // Each entry must be exactly one step and must change the snapshot, or the walk below
        // loses count. Tool, brush and mirror carry over from one entry to the next; the mirror is
        // still on for the line, which spans the full width and so is its own mirror image.
        var edits = new List<Action>
        {
            () => { editor.Brush = red; Stroke(editor, (0, 0), (11, 0)); },
            () => { editor.Tool = EditorTool.Fill; editor.Brush = blue; Stroke(editor, (0, 5)); },
            () => editor.SetShifted(true),
            () => editor.SetGrouping(ColorGrouping.NoChain),
            () => editor.SetShots(30),
            () => editor.SetStars(300, 100, 200),
            () => editor.SetFloor(true),
            () => editor.Rename("Second name"),
            () => { editor.Tool = EditorTool.Erase; editor.Mirror = true; Stroke(editor, (0, 0), (0, 4)); },
            () => { editor.Tool = EditorTool.Line; editor.Brush = new EditorCell(BallType.Anchor, BallColor.None); Stroke(editor, (0, 19), (11, 19)); },
            () => editor.ClearGrid(),
        };
        foreach (var edit in edits)
        {
            edit();
            states.Add(Snapshot(editor));
        }
        // If two states were equal, an undo that did nothing could pass unnoticed.
        Assert.Equal(states.Count, states.Distinct().Count());

        // The last state is the present one, so the walk back begins with the one before it.
        for (int i = states.Count - 2; i >= 0; i--)
        {
            Assert.True(editor.Undo());
            Assert.Equal(states[i], Snapshot(editor));
        }
        Assert.False(editor.Undo());
        for (int i = 1; i < states.Count; i++)
        {
            Assert.True(editor.Redo());
            Assert.Equal(states[i], Snapshot(editor));
        }
        Assert.False(editor.Redo());

        // A new change after an undo drops the undone future.
        editor.Undo();
        editor.SetShots(7);
        Assert.False(editor.CanRedo);
    }

    [Fact]
    public void The_history_keeps_its_last_steps_and_an_edit_that_changes_nothing_is_no_step()
    {
        var editor = Editor();
        // This makes HISTORY + 20 steps; the repeated value after the loop adds none, the first
        // stroke adds one and the second none. Of those HISTORY + 21 steps the oldest 21 are
        // dropped, so undoing the rest stops at 21 shots. It relies on HISTORY + 20 not exceeding
        // Level.MAX_SHOTS, where SetShots stops raising the value.
        for (int i = 1; i <= LevelEditor.HISTORY + 20; i++)
            editor.SetShots(i);
        editor.SetShots(LevelEditor.HISTORY + 20);
        editor.Brush = red;
        Stroke(editor, (0, 0));
        Stroke(editor, (0, 0));

        int undone = 0;
        while (editor.Undo())
            undone++;
        Assert.Equal(LevelEditor.HISTORY, undone);
        Assert.Equal(21, editor.Current.Level.Shots);
    }

    [Fact]
    public void Settings_are_held_to_what_a_level_may_say()
    {
        var editor = Editor();
        editor.SetStars(500, -5, 200);
        editor.SetShots(Level.MAX_SHOTS + 50);
        var level = editor.Current.Level;
        // The negative score is raised to 0 and the three are put in rising order: 500, -5, 200
        // becomes 0, 200, 500.
        Assert.Equal((0, 200, 500), (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore));
        Assert.Equal(Level.MAX_SHOTS, level.Shots);
        // What the editor holds is always a level the format reads back.
        Assert.Equal(editor.Current.Text, LevelText.Format(LevelText.Parse(editor.Current.Text, "edited.txt")));
    }

    /// <summary>
    /// The name is joined to the level's text so that a rename alone also makes a different
    /// snapshot.
    /// </summary>
    private static string Snapshot(LevelEditor editor) => editor.Current.Name + "\n" + editor.Current.Text;
}
