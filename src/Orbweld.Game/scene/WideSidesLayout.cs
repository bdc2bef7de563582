using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// The two cards beside the field in a wide window, each a column of captions over figures,
/// from the card's middle; the behaviour sets how far out they stand.
/// </summary>
public sealed record WideSidesLayout
{
    public required Box Card { get; init; }

    /// <summary>The texts keep this far inside a card's sides.</summary>
    public required float TextRoom { get; init; }
    public required TextSpot LevelTitle { get; init; }
    public required float EndlessTitleFont { get; init; }
    public required TextSpot PackLine { get; init; }

    /// <summary>A row a star, a step apart: one, two, three stars a step apart from the first's place, and the score beside them.</summary>
    public required float FirstStarRowY { get; init; }
    public required float StarRowStep { get; init; }
    public required float FirstStarX { get; init; }
    public required float StarStep { get; init; }
    public required Vector2 Star { get; init; }
    public required float StarScoreX { get; init; }
    public required float StarScoreFont { get; init; }
    public required float StarScoreWidth { get; init; }

    /// <summary>In the endless game, instead of the stars: the shots left before the field moves down a row.</summary>
    public required TextSpot RowCaption { get; init; }
    public required TextSpot RowValue { get; init; }
    public required TextSpot BestCaption { get; init; }
    public required TextSpot BestValue { get; init; }
    public required TextSpot ScoreCaption { get; init; }
    public required TextSpot ScoreValue { get; init; }
    public required TextSpot ShotsCaption { get; init; }
    public required TextSpot ShotsValue { get; init; }
    public required TextSpot NextCaption { get; init; }

    /// <summary>The next balls in a row a step apart, the ready one first and this much larger.</summary>
    public required int NextBalls { get; init; }
    public required float NextY { get; init; }
    public required float NextStep { get; init; }
    public required float Ball { get; init; }
    public required float ReadyBallScale { get; init; }
}
