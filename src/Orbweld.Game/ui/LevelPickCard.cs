using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Chooses one level of many to open in the editor as a copy: one of the campaign's, or of a
/// level file that holds several. The chosen level is drawn as the editor's grid draws it; the
/// arrows step one level and the outer ones ten. The copy is the editor's own: the campaign and
/// the file are never written.
/// </summary>
public class LevelPickCard : Menu
{
    public const int BIG_STEP = 10;

    public EditorMenu? Editor;
    public TextLocalizer? NumberText;
    public UISprite[] Cells = [];
    public float CellSize = 12f;

    private IReadOnlyList<Level> levels = [];
    private int index;

    public IReadOnlyList<Level> Choices => levels;

    public Level? Chosen => index < levels.Count ? levels[index] : null;

    public void Open(EditorMenu editor, IReadOnlyList<Level> choices, int start = 0)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(choices);
        Editor = editor;
        levels = choices;
        index = Math.Clamp(start, 0, Math.Max(0, choices.Count - 1));
        Draw();
        Show();
    }

    /// <summary>Steps through the levels; past either end it stops there.</summary>
    public void OnStepPressed(int step)
    {
        index = Math.Clamp(index + step, 0, Math.Max(0, levels.Count - 1));
        Draw();
    }

    public void OnOpenPressed()
    {
        if (Editor is null || Chosen is not { } level || InProcess)
            return;
        Editor.OpenCopy(level);
        Hide();
    }

    protected override void OnBackPressed() => Hide();

    private void Draw()
    {
        if (Chosen is not { } level)
            return;
        NumberText?.SetText(level.Num);
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            for (int row = 0; row < Level.MAX_ROWS; row++)
            {
                int at = row + col * Level.MAX_ROWS;
                if (at >= Cells.Length)
                    return;
                var type = level.GetBall(col, row);
                var cell = Cells[at];
                cell.SceneObject.SetActive(type != BallType.None);
                if (type == BallType.None)
                    continue;
                cell.Transform.LocalPosition = new Vector3(EditorGrid.CellCentre(col, row, level.Shifted, CellSize), 0f);
                cell.Sprite = EditorLook.SpriteOf(type);
                cell.Color = EditorLook.Tint(type, level.GetColor(col, row));
            }
        }
    }
}
