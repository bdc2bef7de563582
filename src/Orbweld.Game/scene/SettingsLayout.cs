using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// The settings card: rows a step apart from the first, each a caption on the left and its
/// control on the right, and the back button at the foot.
/// </summary>
public sealed record SettingsLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }

    /// <summary>Where the first row's middle sits on the card, and the height of one row.</summary>
    public required float FirstRowY { get; init; }
    public required float RowStep { get; init; }

    /// <summary>A row's caption, from the row's middle, and the width it fits in.</summary>
    public required TextSpot Caption { get; init; }
    public required float CaptionWidth { get; init; }

    /// <summary>A row's control, from the row's middle: a switch, or a button with a word or a choice on it.</summary>
    public required Place Control { get; init; }
    public required Vector2 Switch { get; init; }
    public required Vector2 Button { get; init; }
    public required float ButtonFont { get; init; }
    public required float ButtonTextWidth { get; init; }
    public required float ChoiceFont { get; init; }
    public required Vector2 FrameRate { get; init; }
    public required float FrameRateFont { get; init; }
    public required Vector2 Language { get; init; }
    public required Vector2 Flag { get; init; }

    /// <summary>The ball-look row is this many rows high: it holds the style picture under its button.</summary>
    public required float BallLookRows { get; init; }
    public required Box LookPicture { get; init; }
    public required TextSpot LookName { get; init; }
    public required float LookNameWidth { get; init; }

    /// <summary>The style picture: seven balls a step apart, an arrow on each side.</summary>
    public required Place StylePicture { get; init; }
    public required float StyleBall { get; init; }
    public required float StyleBallStep { get; init; }
    public required float StyleArrowX { get; init; }
    public required Vector2 StyleArrow { get; init; }
    public required float ArrowFont { get; init; }

    /// <summary>A volume: its caption narrower, the percentage between it and the minus, then minus, bar and plus.</summary>
    public required float VolumeCaptionWidth { get; init; }
    public required TextSpot VolumeNumber { get; init; }
    public required float VolumeButtonX { get; init; }
    public required Vector2 VolumeButton { get; init; }
    public required float SignFont { get; init; }
    public required Vector2 Track { get; init; }
    public required Vector2 TrackFill { get; init; }
    public required Box Back { get; init; }
}
