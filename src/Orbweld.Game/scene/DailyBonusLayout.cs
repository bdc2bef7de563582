namespace Orbweld_Engine;

/// <summary>The daily bonus card: its purpose, the seven days in two rows, today's line and the collect button.</summary>
public sealed record DailyBonusLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }
    public required TextSpot Purpose { get; init; }

    /// <summary>The first row's days, centred on its place; the rest centred on the second row's.</summary>
    public required int FirstRowDays { get; init; }
    public required Place FirstRow { get; init; }
    public required Place SecondRow { get; init; }
    public required float DayStep { get; init; }
    public required Box Day { get; init; }

    /// <summary>A day's caption, coin and count, from the day's middle; the caption keeps this far inside the day's sides.</summary>
    public required TextSpot DayCaption { get; init; }
    public required float DayCaptionRoom { get; init; }
    public required Box Coin { get; init; }
    public required TextSpot Count { get; init; }
    public required TextSpot Today { get; init; }
    public required Box Collect { get; init; }
}
