using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// Where every panel's widgets sit and how big they are, in units of the 540 × 960 UI space.
/// A card's widgets are placed in the card, anchored to its centre or to an edge; a screen's
/// in the play area. The measures the screens share are in <see cref="UiLayout"/>.
/// </summary>
public static class PanelLayouts
{
    public static readonly CompletedLayout Completed = new()
    {
        Card = new Box(Place.Centre(0f, 0f), UiLayout.CardSize),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        LevelNum = new TextSpot(Place.Centre(0f, 222f), UiLayout.TEXT_FONT),
        Stars = Place.Centre(0f, 140f),
        Score = new TextSpot(Place.Centre(0f, 40f), 44f),
        ScoreCaption = new TextSpot(Place.Centre(0f, 38f), 20f),
        Shots = new TextSpot(Place.Centre(-90f, -30f), UiLayout.TEXT_FONT),
        ShotsCaption = new TextSpot(Place.Centre(0f, 28f), UiLayout.SMALL_FONT),
        Added = new TextSpot(Place.Centre(90f, -30f), UiLayout.TEXT_FONT),
        Best = new TextSpot(Place.Centre(0f, -100f), 30f),
        BestCaption = new TextSpot(Place.Centre(0f, 30f), UiLayout.SMALL_FONT),
        NewBest = Place.Centre(150f, -86f),
        Total = new TextSpot(Place.Centre(0f, -150f), 22f),
        Buttons = new ButtonRow(Place.Bottom(0f, 75f), 130f, UiLayout.RoundButton),
    };

    public static readonly FailedLayout Failed = new()
    {
        Endless = new FailedCardLayout(UiLayout.CardSize.Y, 170f, 60f, -235f),
        Lost = new FailedCardLayout(520f, 70f, -30f, -140f),
        Width = UiLayout.CardSize.X,
        TitleFont = UiLayout.TITLE_FONT,
        ReasonFont = UiLayout.SMALL_FONT + 2f,
        ScoreFont = 44f,
        ScoreCaption = new TextSpot(Place.Centre(0f, 38f), 20f),
        Best = new TextSpot(Place.Centre(0f, -20f), 30f),
        BestCaption = new TextSpot(Place.Centre(0f, 30f), UiLayout.SMALL_FONT),
        NewBest = Place.Centre(150f, -6f),
        Rank = Place.Centre(0f, -105f),
        RankCaption = new TextSpot(Place.Centre(0f, 30f), UiLayout.SMALL_FONT),
        Trophy = new Box(Place.Centre(-36f, -6f), 40f, 40f),
        RankText = new TextSpot(Place.Centre(-8f, -6f), 28f),
        ButtonStep = 130f,
        SkipCaption = new TextSpot(Place.Centre(0f, -62f), UiLayout.SMALL_FONT),
    };

    public static readonly OfferLayout Offer = new()
    {
        Card = new Box(Place.Centre(0f, 0f), UiLayout.CardSize),
        Title = new TextSpot(Place.Header(-20f), UiLayout.TITLE_FONT),
        TitleGap = 8f,
        Close = new Box(Place.Header(196f), UiLayout.SmallButton),
        Timer = Place.Centre(0f, 110f),
        Ring = new Vector2(200f, 200f),
        ShotsFont = 56f,
        Caption = new TextSpot(Place.Centre(0f, -40f), 26f),
        Buy = new Box(Place.Centre(0f, -115f), 220f, 80f),
        CoinIcon = new Box(Place.Centre(-40f, 0f), 40f, 40f),
        Price = new TextSpot(Place.Centre(-12f, 0f), 34f),
        Buttons = new ButtonRow(Place.Bottom(0f, 80f), 80f, UiLayout.RoundButton),
    };

    public static readonly PauseLayout Pause = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 440f, 665f),
        FirstButtonFromTop = 155f,
        ButtonStep = 105f,
        LastButtonToBottom = 90f,
        Button = UiLayout.WideButton,
        AdIcon = new Box(Place.Centre(-125f, 0f), 40f, 40f),
    };

    public static readonly DailyBonusLayout DailyBonus = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 500f, 620f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        Purpose = new TextSpot(Place.Header().Moved(0f, -62f), UiLayout.PURPOSE_FONT),
        FirstRowDays = 4,
        FirstRow = Place.Centre(0f, 120f),
        SecondRow = Place.Centre(0f, -20f),
        DayStep = 114f,
        Day = new Box(Place.Centre(0f, 0f), 104f, 124f),
        DayCaption = new TextSpot(Place.Centre(0f, 40f), 20f),
        DayCaptionRoom = 16f,
        Coin = new Box(Place.Centre(0f, 2f), 44f, 44f),
        Count = new TextSpot(Place.Centre(0f, -40f), 24f),
        Today = new TextSpot(Place.Centre(0f, -120f), 22f),
        Collect = new Box(Place.Centre(0f, -200f), UiLayout.WideButton),
    };

    public static readonly LanguageLayout Language = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 480f, 520f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        FirstRow = Place.Centre(0f, 110f),
        ColumnStep = 224f,
        RowStep = 115f,
        Button = new Vector2(210f, 100f),
        Flag = new Box(Place.Centre(0f, 14f), 60f, 40f),
        Name = new TextSpot(Place.Centre(0f, -28f), 22f),
        NameRoom = 16f,
    };

    public static readonly DialogLayout Login = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 460f, 360f),
        Line = new TextSpot(Place.Centre(0f, 30f), UiLayout.PURPOSE_FONT),
        Buttons = new ButtonRow(Place.Centre(0f, -110f), 110f, new Vector2(190f, 80f)),
    };

    /// <summary>The question sits on the header band.</summary>
    public static readonly DialogLayout Confirm = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 460f, 240f),
        Line = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        Buttons = new ButtonRow(Place.Centre(0f, -40f), 110f, new Vector2(190f, 80f)),
    };

    /// <summary>One button: the row's middle slot.</summary>
    public static readonly DialogLayout AgeCheck = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 460f, 360f),
        Line = new TextSpot(Place.Centre(0f, 40f), UiLayout.TEXT_FONT),
        Buttons = new ButtonRow(Place.Centre(0f, -110f), 0f, UiLayout.RoundButton),
    };

    public static readonly LeaderboardLayout Leaderboard = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 500f, 760f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        Board = new TextSpot(Place.Header().Moved(0f, -70f), UiLayout.TEXT_FONT),
        Rows = new TextSpot(Place.Centre(0f, 20f), 24f),
        RowsSize = new Vector2(500f - UiLayout.TEXT_ROOM, 460f),
        Next = new Box(Place.Bottom(-80f, 70f), 260f, 80f),
        Back = new Box(Place.Bottom(150f, 70f), UiLayout.RoundButton),
    };

    public static readonly ProfilesLayout Profiles = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 480f, 640f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        FirstProfile = new Box(Place.Header().Moved(0f, -90f), 360f, 70f),
        ProfileStep = 80f,
        NewName = new TextSpot(Place.Centre(0f, -90f), 22f),
        Typed = new TextSpot(Place.Centre(0f, -130f), UiLayout.TEXT_FONT),
        Buttons = new ButtonRow(Place.Bottom(0f, 70f), 110f, new Vector2(200f, 80f)),
    };

    public static readonly BallTipLayout BallTip = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 480f, 440f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        Picture = new Box(Place.Centre(0f, 70f), 120f, 120f),
        Name = new TextSpot(Place.Centre(0f, -20f), 32f),
        How = new TextSpot(Place.Centre(0f, -68f), UiLayout.SMALL_FONT),
        GotIt = new Box(Place.Bottom(0f, 60f), 220f, 80f),
    };
}
