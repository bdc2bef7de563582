using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The language card: a flag and its own name for each language, in two columns.</summary>
public sealed record LanguageLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }

    /// <summary>The first row's middle; the columns sit a half step either side of it.</summary>
    public required Place FirstRow { get; init; }
    public required float ColumnStep { get; init; }
    public required float RowStep { get; init; }

    /// <summary>The rows the card holds; a language past them adds a row and the card grows by a step.</summary>
    public required int Rows { get; init; }
    public required Vector2 Button { get; init; }

    /// <summary>The flag and the name, from the button's middle; the name keeps this far inside its sides.</summary>
    public required Box Flag { get; init; }
    public required TextSpot Name { get; init; }
    public required float NameRoom { get; init; }
}
