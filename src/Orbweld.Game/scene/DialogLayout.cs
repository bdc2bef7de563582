namespace Orbweld_Engine;

/// <summary>A small card that asks one thing: its line and the row of its answers.</summary>
public sealed record DialogLayout
{
    public required Box Card { get; init; }
    public required TextSpot Line { get; init; }
    public required ButtonRow Buttons { get; init; }
}
