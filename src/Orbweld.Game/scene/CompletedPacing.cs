namespace Orbweld_Engine;

/// <summary>The pauses of the completed card's telling of a won level, in seconds of game time.</summary>
public sealed record CompletedPacing
{
    /// <summary>Before the score counts up, and after it has.</summary>
    public required float BeforeCount { get; init; }
    public required float AfterCount { get; init; }

    /// <summary>With no shot left, the card waits this long instead of showing the shots.</summary>
    public required float NoShotsLeft { get; init; }

    /// <summary>After the pay shows, and after the shots left show beside it.</summary>
    public required float PayShown { get; init; }
    public required float ShotsShown { get; init; }

    /// <summary>Between two shots paid.</summary>
    public required float PerShot { get; init; }

    /// <summary>After the last shot is paid, and after the shots left go.</summary>
    public required float AfterPay { get; init; }
    public required float ShotsGone { get; init; }

    /// <summary>Before the new-best badge comes up.</summary>
    public required float BeforeNewBest { get; init; }

    /// <summary>Between one button's coming up and the next's.</summary>
    public required float ButtonStep { get; init; }

    /// <summary>How long a text, the badge or a button takes to scale in or out.</summary>
    public required float Scale { get; init; }
}
