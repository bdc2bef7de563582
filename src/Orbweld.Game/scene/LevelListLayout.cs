using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The level list: the strip along the top with the title, the total and the pack's name, the pages of level buttons, and the row of buttons at the foot.</summary>
public sealed record LevelListLayout
{
    public required Box TopStrip { get; init; }
    public required TextSpot Title { get; init; }
    public required Box MyLevels { get; init; }
    public required TextSpot Total { get; init; }
    public required Box PackButton { get; init; }

    /// <summary>The pack's name keeps this far inside the pack button's sides.</summary>
    public required float PackFont { get; init; }
    public required float PackTitleRoom { get; init; }

    /// <summary>The paged list; each page holds its level buttons in rows, centred on the page.</summary>
    public required Box List { get; init; }
    public required int Rows { get; init; }
    public required float ColumnStep { get; init; }
    public required float RowStep { get; init; }
    public required Vector2 LevelButton { get; init; }

    /// <summary>A level button's lock, its number and the stars under the number.</summary>
    public required Box Lock { get; init; }
    public required TextSpot Num { get; init; }
    public required float NumHeight { get; init; }
    public required Box Stars { get; init; }

    /// <summary>Previous page, home, next page.</summary>
    public required ButtonRow Buttons { get; init; }
}
