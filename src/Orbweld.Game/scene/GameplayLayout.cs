using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// The in-game display, placed in the play area: the top row of buttons, shots, score and
/// coins; the banners and the combo over the field; the guided first shot; the star bar down
/// the left edge and the bonus button at the foot.
/// </summary>
public sealed record GameplayLayout
{
    /// <summary>The strip the top row sits on: the level checks keep every ball below it.</summary>
    public required Box TopStrip { get; init; }
    public required Box Pause { get; init; }
    public required Box Restart { get; init; }

    /// <summary>The shots left in a level, or the best score in the endless game, in one place.</summary>
    public required Place Counter { get; init; }
    public required Box ShotsIcon { get; init; }
    public required TextSpot Shots { get; init; }
    public required TextSpot BestCaption { get; init; }
    public required TextSpot Best { get; init; }
    public required TextSpot Score { get; init; }
    public required TextSpot Added { get; init; }

    /// <summary>A floating gain text: its letters and the room it takes.</summary>
    public required float AddScoreFont { get; init; }
    public required Vector2 AddScoreSize { get; init; }
    public required Box CoinIcon { get; init; }
    public required TextSpot Coins { get; init; }

    /// <summary>The banner stands over the open floor between the field and the launcher, not over the field the player is taking in.</summary>
    public required TextSpot Banner { get; init; }
    public required TextSpot Combo { get; init; }

    /// <summary>Under the top strip, above the field: where the field comes down it would be covered.</summary>
    public required TextSpot NearLauncher { get; init; }

    /// <summary>The guided shot's ring and hand, and its lines in a strip above the launcher and its queue, below any field of the first level.</summary>
    public required float GuideRing { get; init; }
    public required Box GuideHand { get; init; }
    public required Box GuideStrip { get; init; }
    public required Place GuideTitle { get; init; }
    public required float GuideTitleFont { get; init; }
    public required float GuideAgainFont { get; init; }
    public required TextSpot GuideLine { get; init; }
    public required TextSpot GuideBurst { get; init; }

    /// <summary>
    /// The star bar keeps to the play area's very edge, left of the leftmost column of balls
    /// (whose edge lies some 30 units in): its stars are small enough to stay clear of them.
    /// </summary>
    public required Place StarBar { get; init; }
    public required Vector2 Bar { get; init; }
    public required Vector2 Star { get; init; }
    public required Box Bonus { get; init; }
}
