namespace Orbweld_Engine;

/// <summary>The level-completed card: its banner, stars, counted score and buttons.</summary>
public sealed record CompletedLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }
    public required TextSpot LevelNum { get; init; }
    public required Place Stars { get; init; }
    public required TextSpot Score { get; init; }

    /// <summary>Each caption is placed from the middle of the number it names.</summary>
    public required TextSpot ScoreCaption { get; init; }
    public required TextSpot Shots { get; init; }
    public required TextSpot ShotsCaption { get; init; }
    public required TextSpot Added { get; init; }
    public required TextSpot Best { get; init; }
    public required TextSpot BestCaption { get; init; }
    public required Place NewBest { get; init; }
    public required TextSpot Total { get; init; }

    /// <summary>Home on the left, restart on the right, the next level between them: the row stays centred without it.</summary>
    public required ButtonRow Buttons { get; init; }
}
