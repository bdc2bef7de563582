namespace Orbweld_Engine;

/// <summary>The tip card: the ball's picture, its name, one sentence, and the button that goes on.</summary>
public sealed record BallTipLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }
    public required Box Picture { get; init; }
    public required TextSpot Name { get; init; }
    public required TextSpot How { get; init; }
    public required Box GotIt { get; init; }
}
