namespace Orbweld_Engine;

/// <summary>The level-failed card, which is also the endless game's game-over card.</summary>
public sealed record FailedLayout
{
    /// <summary>The endless game's card holds its best score and rank; a lost level's is shorter, its rows closed up.</summary>
    public required FailedCardLayout Endless { get; init; }
    public required FailedCardLayout Lost { get; init; }

    public required float Width { get; init; }
    public required float TitleFont { get; init; }
    public required float ReasonFont { get; init; }
    public required float ScoreFont { get; init; }

    /// <summary>Each caption is placed from the middle of the number it names.</summary>
    public required TextSpot ScoreCaption { get; init; }
    public required TextSpot Best { get; init; }
    public required TextSpot BestCaption { get; init; }
    public required Place NewBest { get; init; }

    /// <summary>The all-time rank: its caption, the trophy and the rank beside it, from the group's place.</summary>
    public required Place Rank { get; init; }
    public required TextSpot RankCaption { get; init; }
    public required Box Trophy { get; init; }
    public required TextSpot RankText { get; init; }

    /// <summary>Home and restart on the sides, the skip for an ad between them with its caption below.</summary>
    public required float ButtonStep { get; init; }
    public required TextSpot SkipCaption { get; init; }
}
