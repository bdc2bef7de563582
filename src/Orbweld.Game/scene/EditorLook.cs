using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// How the editor shows a cell: with the picture the board's template gives the type ("ball-"
/// and the type's name in lower case, words joined by '-'), tinted with the colour the board
/// would give it. A type the board makes colourless keeps its own look.
/// </summary>
public static class EditorLook
{
    /// <summary>The types a level may hold, in the palette's order: the plain ball first, then by their numbers.</summary>
    public static readonly IReadOnlyList<BallType> PaletteTypes =
        [.. Enum.GetValues<BallType>().Where(t => t != BallType.None && LevelCellCodes.IsPlaceable(t))];

    /// <summary>The colours in the palette, in the order of the level format's letters.</summary>
    public static readonly IReadOnlyList<BallColor> PaletteColors = [.. LevelCellCodes.ColorLetters.Select(c => c.Color)];

    public static string SpriteOf(BallType type)
    {
        string name = type.ToString();
        var text = new System.Text.StringBuilder("ball");
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsUpper(name[i]))
                text.Append('-');
            text.Append(char.ToLowerInvariant(name[i]));
        }
        return text.ToString();
    }

    public static Color Tint(BallType type, BallColor color)
    {
        if (!LevelEditor.TakesColor(type) || color == BallColor.None || Balls.i is not { } board || !board.BallColors.TryGetValue(color, out var c))
            return Color.White;
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }
}
