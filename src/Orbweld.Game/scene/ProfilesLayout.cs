namespace Orbweld_Engine;

/// <summary>The local sign-in card: a column of the players' names, the typed new name, create and cancel.</summary>
public sealed record ProfilesLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }

    /// <summary>The first name's button; the others follow a step below.</summary>
    public required Box FirstProfile { get; init; }
    public required float ProfileStep { get; init; }
    public required TextSpot NewName { get; init; }
    public required TextSpot Typed { get; init; }
    public required ButtonRow Buttons { get; init; }
}
