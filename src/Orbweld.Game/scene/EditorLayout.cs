using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// The level editor's screen, in the play area: the bar along the top; the grid on the left
/// with the field's hole beside it on the right; under them the palette, two rows of tools,
/// the level's settings and the row of the level's own actions.
/// </summary>
public sealed record EditorLayout
{
    /// <summary>The bar's buttons, along the top edge: home, the name, save, test and the player's levels.</summary>
    public required float BarY { get; init; }
    public required float HomeX { get; init; }
    public required float NameX { get; init; }
    public required Vector2 Name { get; init; }
    public required float NameFont { get; init; }
    public required Vector2 BarButton { get; init; }
    public required float SaveX { get; init; }
    public required float TestX { get; init; }
    public required float MyLevelsX { get; init; }

    /// <summary>The grid's cells, the grid's middle and, beside it, the middle and width of the hole the field shows through.</summary>
    public required float Cell { get; init; }
    public required Place Grid { get; init; }
    public required Place Hole { get; init; }
    public required float HoleWidth { get; init; }

    /// <summary>The frame round the hole is this much larger; the status line and the cursor button sit under the hole and the grid.</summary>
    public required float HoleFrame { get; init; }
    public required float StatusBelow { get; init; }
    public required float StatusRoom { get; init; }
    public required Vector2 Cursor { get; init; }
    public required float CursorBelow { get; init; }

    /// <summary>The palette: rows of swatches a step apart from its top row, with no gap between them.</summary>
    public required float PaletteTop { get; init; }
    public required float PaletteStep { get; init; }
    public required int PaletteColumns { get; init; }
    public required float Swatch { get; init; }

    /// <summary>Rows of text buttons across the screen, a little apart: the tools, the settings and the level's actions.</summary>
    public required Vector2 RowButton { get; init; }
    public required float RowGap { get; init; }
    public required float ToolsY { get; init; }
    public required float ToolsStep { get; init; }
    public required float SettingsY { get; init; }
    public required float BottomY { get; init; }

    /// <summary>The small minus under the shots' count.</summary>
    public required Vector2 Minus { get; init; }
    public required float MinusBelow { get; init; }

    public Vector2 GridSize => new(EditorGrid.WIDTH_IN_CELLS * Cell, Level.MAX_ROWS * Cell);

    public Vector2 HoleSize => new(HoleWidth, Level.MAX_ROWS * Cell);
}
