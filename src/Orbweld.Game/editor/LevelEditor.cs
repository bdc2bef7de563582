namespace Orbweld_Engine;

/// <summary>
/// The editor's model, apart from any screen: the level being drawn, the brush and tool, and
/// the history. A stroke (press, drags, release) is one step of the history however many cells
/// it crosses; each change of a setting is one step. The history keeps whole copies of the level
/// (a few hundred bytes each), so an undo returns exactly the state before, settings and all.
/// </summary>
public sealed class LevelEditor
{
    /// <summary>Steps kept for undo; the oldest go first.</summary>
    public const int HISTORY = 200;

    private readonly LinkedList<EditedLevel> undo = new();
    private readonly Stack<EditedLevel> redo = new();

    /// <summary>The level before the stroke under way, pushed to the history once the stroke changes a cell.</summary>
    private EditedLevel? strokeStart;
    private bool strokeChanged;

    /// <summary>Set when the operation under way changed a cell, so only a real change is announced.</summary>
    private bool touched;
    private (int Col, int Row) strokeLast;
    private (int Col, int Row) lineAnchor;

    public LevelEditor(EditedLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        Current = level.Copy();
    }

    /// <summary>Raised after every change of the level, by a tool, a setting, an undo or a redo.</summary>
    public event Action Changed = delegate { };

    /// <summary>The level as drawn now. Change it only through the editor, or the history loses track.</summary>
    public EditedLevel Current { get; private set; }

    /// <summary>Counts the changes, so a preview can tell whether what it shows is still the level.</summary>
    public int Revision { get; private set; }

    public EditorCell Brush { get; set; } = new(BallType.Simple, BallColor.Red);

    public EditorTool Tool { get; set; } = EditorTool.Paint;

    /// <summary>Every cell painted or erased is also painted or erased in its mirror column.</summary>
    public bool Mirror { get; set; }

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    public bool Stroking => strokeStart is not null;

    public static bool InGrid(int col, int row) => col >= 0 && col < Level.MAX_COLS && row >= 0 && row < Level.MAX_ROWS;

    /// <summary>Whether the board gives a ball of this type its cell's colour; the others are made colourless.</summary>
    public static bool TakesColor(BallType type) => Levels.ProfileColoredTypes.Contains(type);

    public EditorCell CellAt(int col, int row) => new(Current.Level.GetBall(col, row), Current.Level.GetColor(col, row));

    /// <summary>Starts a stroke on a cell; a press off the grid does nothing.</summary>
    public void Press(int col, int row)
    {
        if (!InGrid(col, row))
            return;
        Release();
        strokeStart = Current.Copy();
        strokeChanged = false;
        strokeLast = (col, row);
        touched = false;
        switch (Tool)
        {
            case EditorTool.Paint:
            case EditorTool.Erase:
                Put(col, row, StrokeCell);
                break;
            case EditorTool.Fill:
                Fill(col, row);
                break;
            case EditorTool.Line:
                lineAnchor = (col, row);
                Put(col, row, Brush);
                break;
            case EditorTool.Pick:
                Brush = CellAt(col, row);
                Tool = EditorTool.Paint;
                break;
        }
        if (touched)
            Notify();
    }

    /// <summary>The pointer moved to a cell while pressed: a paint stroke fills the cells between, so a quick stroke leaves no gap.</summary>
    public void Drag(int col, int row)
    {
        if (strokeStart is null || !InGrid(col, row) || (col, row) == strokeLast)
            return;
        touched = false;
        switch (Tool)
        {
            case EditorTool.Paint:
            case EditorTool.Erase:
                foreach (var (c, r) in LineCells(strokeLast, (col, row)))
                    Put(c, r, StrokeCell);
                break;
            case EditorTool.Line:
                // The line follows the pointer: redrawn each time from the level before the stroke.
                RestoreCells(strokeStart);
                foreach (var (c, r) in LineCells(lineAnchor, (col, row)))
                    Put(c, r, Brush);
                break;
        }
        strokeLast = (col, row);
        if (touched)
            Notify();
    }

    /// <summary>Ends the stroke under way; one that changed a cell becomes one step of the history.</summary>
    public void Release()
    {
        if (strokeStart is null)
            return;
        if (strokeChanged && !strokeStart.SameAs(Current))
            Push(strokeStart);
        strokeStart = null;
        strokeChanged = false;
    }

    public void SetShifted(bool shifted) => Change(l => l.Level.Shifted != shifted, l => l.Level.Shifted = shifted);

    public void SetFloor(bool floor) => Change(l => l.Level.RepulsorFloor != floor, l => l.Level.RepulsorFloor = floor);

    public void SetGrouping(ColorGrouping grouping) => Change(l => l.Level.ColorGrouping != grouping, l => l.Level.ColorGrouping = grouping);

    /// <summary>0 gives the board's own count; more than the most a level may give is held to it.</summary>
    public void SetShots(int shots)
    {
        int value = Math.Clamp(shots, 0, Level.MAX_SHOTS);
        Change(l => l.Level.Shots != value, l => l.Level.Shots = value);
    }

    /// <summary>Star scores that go down are put in order: a level's stars never ask less for more.</summary>
    public void SetStars(int first, int second, int third)
    {
        int[] s = [Math.Max(0, first), Math.Max(0, second), Math.Max(0, third)];
        Array.Sort(s);
        Change(
            l => l.Level.FirstStarScore != s[0] || l.Level.SecondStarScore != s[1] || l.Level.ThirdStarScore != s[2],
            l => (l.Level.FirstStarScore, l.Level.SecondStarScore, l.Level.ThirdStarScore) = (s[0], s[1], s[2]));
    }

    /// <summary>The caller checks the name first (<see cref="LevelName"/>); the editor keeps what it is given.</summary>
    public void Rename(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Change(l => l.Name != name, l => l.Name = name);
    }

    public void ClearGrid() => Change(l => Array.Exists(l.Level.Balls, t => t != BallType.None) || Array.Exists(l.Level.Colors, c => c != BallColor.None), l => l.Level.Clear());

    /// <summary>Puts another level in the editor as one step, so even a load can be undone.</summary>
    public void Replace(EditedLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        Release();
        if (level.SameAs(Current))
            return;
        Push(Current);
        Current = level.Copy();
        Notify();
    }

    public bool Undo()
    {
        Release();
        if (undo.Last is not { } last)
            return false;
        undo.RemoveLast();
        redo.Push(Current);
        Current = last.Value;
        Notify();
        return true;
    }

    public bool Redo()
    {
        Release();
        if (!redo.TryPop(out var next))
            return false;
        undo.AddLast(Current);
        Current = next;
        Notify();
        return true;
    }

    /// <summary>The cells of a straight line between two cells, both ends included, with no gap between steps.</summary>
    public static IEnumerable<(int Col, int Row)> LineCells((int Col, int Row) from, (int Col, int Row) to)
    {
        int dc = Math.Abs(to.Col - from.Col), dr = -Math.Abs(to.Row - from.Row);
        int sc = from.Col < to.Col ? 1 : -1, sr = from.Row < to.Row ? 1 : -1;
        int error = dc + dr;
        var (c, r) = from;
        while (true)
        {
            yield return (c, r);
            if ((c, r) == to)
                yield break;
            int twice = 2 * error;
            if (twice >= dr)
            {
                error += dr;
                c += sc;
            }
            if (twice <= dc)
            {
                error += dc;
                r += sr;
            }
        }
    }

    private EditorCell StrokeCell => Tool == EditorTool.Erase ? EditorCell.Empty : Brush;

    /// <summary>
    /// Fills the region of touching cells that hold what the pressed cell holds (with the mirror
    /// on, the mirrored region too).
    /// </summary>
    private void Fill(int col, int row)
    {
        var fill = Brush;
        foreach (var (c, r) in Mirror ? [(col, row), (Level.MAX_COLS - 1 - col, row)] : new[] { (col, row) })
        {
            var target = CellAt(c, r);
            if (target == fill)
                continue;
            var seen = new HashSet<(int, int)> { (c, r) };
            var open = new Queue<(int Col, int Row)>();
            open.Enqueue((c, r));
            while (open.TryDequeue(out var cell))
            {
                SetCell(cell.Col, cell.Row, fill);
                foreach (var next in LevelGrid.Neighbours(cell.Col, cell.Row, Current.Level.Shifted))
                {
                    if (CellAt(next.Col, next.Row) == target && seen.Add((next.Col, next.Row)))
                        open.Enqueue((next.Col, next.Row));
                }
            }
        }
    }

    private void Put(int col, int row, EditorCell cell)
    {
        SetCell(col, row, cell);
        if (Mirror)
            SetCell(Level.MAX_COLS - 1 - col, row, cell);
    }

    private void SetCell(int col, int row, EditorCell cell)
    {
        var color = TakesColor(cell.Type) ? cell.Color : BallColor.None;
        var level = Current.Level;
        if (level.GetBall(col, row) == cell.Type && level.GetColor(col, row) == color)
            return;
        level.SetBall(col, row, cell.Type);
        level.SetColor(col, row, color);
        strokeChanged = true;
        touched = true;
    }

    private void RestoreCells(EditedLevel from)
    {
        touched |= !from.Level.Balls.AsSpan().SequenceEqual(Current.Level.Balls) || !from.Level.Colors.AsSpan().SequenceEqual(Current.Level.Colors);
        Array.Copy(from.Level.Balls, Current.Level.Balls, Current.Level.Balls.Length);
        Array.Copy(from.Level.Colors, Current.Level.Colors, Current.Level.Colors.Length);
    }

    private void Change(Func<EditedLevel, bool> differs, Action<EditedLevel> apply)
    {
        Release();
        if (!differs(Current))
            return;
        Push(Current.Copy());
        apply(Current);
        Notify();
    }

    private void Push(EditedLevel before)
    {
        undo.AddLast(before);
        if (undo.Count > HISTORY)
            undo.RemoveFirst();
        redo.Clear();
    }

    private void Notify()
    {
        Revision++;
        Changed();
    }
}
