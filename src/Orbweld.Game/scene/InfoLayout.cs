namespace Orbweld_Engine;

/// <summary>How to play: the card of the basics at the foot and the card of the special balls met above it, each a column of tips.</summary>
public sealed record InfoLayout
{
    public required Box Basics { get; init; }
    public required Box Specials { get; init; }

    /// <summary>The first tip sits this far under the header's middle; the next a step below.</summary>
    public required float FirstTipBelowHeader { get; init; }
    public required float TipStep { get; init; }

    /// <summary>A tip's picture, its name and its line, from the tip's place.</summary>
    public required Box Picture { get; init; }
    public required TextSpot Name { get; init; }
    public required TextSpot How { get; init; }
    public required float TextWidth { get; init; }

    /// <summary>A special ball's line may run to the card's edge: no button sits beside it.</summary>
    public required float TipWidth { get; init; }
    public required TextSpot NoneMet { get; init; }
    public required Box NextPage { get; init; }
    public required Box GotIt { get; init; }
}
