using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The editor's grid: one picture a cell, laid out as the board lays the level (odd rows half a
/// cell to the right on the shifted grid). The pointer paints by pressing and dragging over it.
/// The keys and the pad reach it through its cursor button: pressing it gives them a cursor,
/// whose arrows move a cell at a time and whose confirm paints, and back hands the focus to the
/// other buttons again. Every cell is redrawn in the frame its level changed.
/// </summary>
public class EditorGrid : Behaviour
{
    /// <summary>The grid is this many cells wide, so the shifted rows' half step fits.</summary>
    public const float WIDTH_IN_CELLS = Level.MAX_COLS + 0.5f;

    public float CellSize = 20f;
    public UIButton? Area;
    public UIButton? CursorButton;
    public UISprite? Cursor;
    public UISprite[] Cells = [];
    public UISprite[] Dots = [];
    public EditorMenu? Menu;

    /// <summary>An empty cell's dot, so the grid shows where the cells are.</summary>
    public const float DOT = 5f;

    private int drawnRevision = -1;
    private HashSet<int> marked = new();
    private int dotOrder;
    private int markOrder;
    private bool drawnShifted;
    private bool stroking;

    /// <summary>True while the keys work the cursor instead of moving between buttons.</summary>
    public bool CursorMode { get; private set; }

    public (int Col, int Row) CursorCell { get; private set; } = (Level.MAX_COLS / 2, 0);

    /// <summary>Where a cell's centre lies in the grid's own units, its top-left corner the grid's.</summary>
    public Vector2 CellCentre(int col, int row, bool shifted) => CellCentre(col, row, shifted, CellSize);

    /// <summary>Where a cell's ball sits in a grid of cells <paramref name="cellSize"/> wide, from the grid's middle.</summary>
    public static Vector2 CellCentre(int col, int row, bool shifted, float cellSize)
    {
        float x = (col + 0.5f + (shifted && row % 2 == 1 ? 0.5f : 0f) - WIDTH_IN_CELLS / 2f) * cellSize;
        float y = (Level.MAX_ROWS / 2f - row - 0.5f) * cellSize;
        return new Vector2(x, y);
    }

    /// <summary>The cell under a point of the screen, or null off the grid.</summary>
    public (int Col, int Row)? CellAt(Vector2 screenPoint)
    {
        if (Area is null || !Area.TryGetScreenRect(out var centre, out var size) || size.X <= 0f || size.Y <= 0f)
            return null;
        float fx = (screenPoint.X - (centre.X - size.X / 2f)) / size.X;
        float fy = (centre.Y + size.Y / 2f - screenPoint.Y) / size.Y;
        int row = (int)MathF.Floor(fy * Level.MAX_ROWS);
        bool shifted = Menu?.Editor.Current.Level.Shifted ?? false;
        int col = (int)MathF.Floor(fx * WIDTH_IN_CELLS - (shifted && row % 2 == 1 ? 0.5f : 0f));
        return LevelEditor.InGrid(col, row) ? (col, row) : null;
    }

    /// <summary>The cursor button: its first press brings the cursor, each press after paints the cell under it.</summary>
    public void OnCursorPressed()
    {
        if (Menu is null)
            return;
        if (!CursorMode)
        {
            SetCursorMode(true);
            return;
        }
        var editor = Menu.Editor;
        editor.Press(CursorCell.Col, CursorCell.Row);
        editor.Release();
    }

    /// <summary>The back key leaves the cursor first; true when it did.</summary>
    public bool LeaveCursor()
    {
        if (!CursorMode)
            return false;
        SetCursorMode(false);
        return true;
    }

    public void SetCursorMode(bool on)
    {
        CursorMode = on;
        // With the cursor on, no other button can take the focus, so the arrows stay here.
        Menu?.SetButtonsFocusable(!on);
        if (on && CursorButton is not null)
            Scene.Render.Focus.MoveTo(CursorButton);
        DrawCursor();
    }

    protected override void Start()
    {
        if (Dots.Length > 0 && Cells.Length > 0)
        {
            dotOrder = Dots[0].SortingOrder;
            markOrder = Cells[^1].SortingOrder + 1;
        }
    }

    protected override void Update()
    {
        if (Menu is null || Area is null)
            return;
        var input = Input;
        var editor = Menu.Editor;
        var focus = Scene.Render.Focus;
        // The press is taken in its own frame, before the focus model hears of it, so the first cell shows at once.
        bool onGrid = (input.PointerWentDown && focus.TopTargetAt(input.PointerPosition) == Area) || focus.PressedButton == Area;
        if (onGrid && input.PointerHeld && CellAt(input.PointerPosition) is { } cell)
        {
            if (!stroking)
            {
                stroking = true;
                editor.Press(cell.Col, cell.Row);
            }
            else
            {
                editor.Drag(cell.Col, cell.Row);
            }
        }
        else if (stroking && !input.PointerHeld)
        {
            stroking = false;
            editor.Release();
        }
        if (CursorMode && (input.NavigateX != 0 || input.NavigateY != 0))
        {
            // Up on the keys is up the grid: towards row 0.
            CursorCell = (Math.Clamp(CursorCell.Col + input.NavigateX, 0, Level.MAX_COLS - 1), Math.Clamp(CursorCell.Row - input.NavigateY, 0, Level.MAX_ROWS - 1));
            DrawCursor();
        }
        Redraw();
    }

    /// <summary>Redraws every cell when the level changed since the last drawing.</summary>
    public void Redraw()
    {
        if (Menu is null)
            return;
        var level = Menu.Editor.Current.Level;
        if (drawnRevision == Menu.Editor.Revision && drawnShifted == level.Shifted && drawnRevision >= 0)
            return;
        drawnRevision = Menu.Editor.Revision;
        drawnShifted = level.Shifted;
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            for (int row = 0; row < Level.MAX_ROWS; row++)
            {
                int index = row + col * Level.MAX_ROWS;
                var at = new Vector3(CellCentre(col, row, level.Shifted), 0f);
                var type = level.GetBall(col, row);
                var cell = Cells[index];
                cell.Transform.LocalPosition = at;
                Dots[index].Transform.LocalPosition = at;
                cell.SceneObject.SetActive(type != BallType.None);
                if (type != BallType.None)
                {
                    cell.Sprite = EditorLook.SpriteOf(type);
                    cell.Color = EditorLook.Tint(type, level.GetColor(col, row));
                }
            }
        }
        DrawCursor();
    }

    /// <summary>The cells a fault concerns show their dot large and in the warning colour.</summary>
    public void MarkProblems(IReadOnlyList<LevelProblem>? problems)
    {
        var marked = new HashSet<int>();
        foreach (var problem in problems ?? [])
        {
            foreach (var cell in problem.Cells)
                marked.Add(cell.Row + cell.Col * Level.MAX_ROWS);
        }
        if (marked.SetEquals(this.marked))
            return;
        this.marked = marked;
        for (int i = 0; i < Dots.Length; i++)
        {
            bool on = marked.Contains(i);
            Dots[i].Size = on ? new Vector2(CellSize * 0.9f, CellSize * 0.9f) : new Vector2(DOT, DOT);
            Dots[i].Color = on ? UiLayout.Warning : new Color(1f, 1f, 1f, 0.25f);
            // A marked cell's dot shows over its ball, as a ring would.
            Dots[i].SortingOrder = on ? markOrder : dotOrder;
        }
    }

    private void DrawCursor()
    {
        if (Cursor is null || Menu is null)
            return;
        Cursor.SceneObject.SetActive(CursorMode);
        Cursor.Transform.LocalPosition = new Vector3(CellCentre(CursorCell.Col, CursorCell.Row, Menu.Editor.Current.Level.Shifted), 0f);
    }
}
