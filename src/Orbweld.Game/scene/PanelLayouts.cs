/*
 * Supplies the numbers that panel builders such as PausePanelTemplate and ServicePanelTemplates
 * receive as a layout argument, so a card can be rearranged here without touching the code that
 * creates its widgets. The records are filled when the class is initialised and are not assigned
 * again. Offsets count x to the right and y upwards, so a place under a top edge has a negative y
 * and one above a bottom edge a positive y. Many values depend on one another through sums that
 * nothing checks: a step must exceed the widget's size, and a column must end before the next
 * widget begins.
 */
using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// Where every panel's widgets sit and how big they are, in units of the 540 × 960 UI space.
/// A card's widgets are placed in the card, anchored to its centre or to an edge; a screen's
/// in the play area. The measures the screens share are in <see cref="UiLayout"/>.
/// </summary>
public static class PanelLayouts
{
    /// <summary>The stars of both result cards.</summary>
    public static readonly StarRowLayout StarRow = new()
    {
        Step = 110f,
        MiddleRaise = 18f,
        Star = new Vector2(84f, 84f),
    };

    /// <summary>
    /// The middle star reaches highest: 140 plus its raise of 18 plus half its 84 units is 200,
    /// just under the level number at 222. The three captions have small offsets of 28 to 38
    /// because they are measured from the number they name, not from the card; the score's caption
    /// thus lands at 40 + 38 = 78. Shots and Added mirror each other at 90 units either side of the
    /// middle.
    /// </summary>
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

    /// <summary>
    /// Two cards share the width, fonts and button step but differ in height: Endless takes the
    /// full common card height, Lost is 520. The three numbers after the height are positions from
    /// the card's centre, so they must be chosen again whenever that height changes. The trophy and
    /// the rank text are offsets within the rank group: the 40-unit trophy centred at -36 ends at
    /// -16, and the text sits 8 units further on at -8.
    /// </summary>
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

    /// <summary>
    /// The title is shifted 20 units left of the header's middle to leave room for the close button
    /// at 196. The 200-unit ring around y 110 spans 210 down to 10, which keeps it clear of the
    /// caption at -40. CoinIcon and Price are offsets inside the buy button: the coin ends at -40 +
    /// 20 = -20, and the price sits 8 units after it.
    /// </summary>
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

    /// <summary>
    /// The card's height is the sum of its parts for the five buttons the pause template adds: 155
    /// to the first, four steps of 105 and 90 below the last make 665. Change a step, a margin or
    /// the number of buttons and the 665 must change too. With four buttons shown the same sum
    /// gives 560. AdIcon is an offset inside its button, near the left end.
    /// </summary>
    public static readonly PauseLayout Pause = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 440f, 665f),
        FirstButtonFromTop = 155f,
        ButtonStep = 105f,
        LastButtonToBottom = 90f,
        Button = UiLayout.WideButton,
        AdIcon = new Box(Place.Centre(-125f, 0f), 40f, 40f),
    };

    /// <summary>
    /// Four days in a row have their middles at -171, -57, 57 and 171, so 104-wide tiles leave gaps
    /// of 10 and end at 223, inside the card's half width of 250. The rows are 140 apart for tiles
    /// 124 high, a gap of 16. The second row ends at -20 - 62 = -82, above the Today line at -120.
    /// DayCaption, Coin and Count are offsets inside one tile.
    /// </summary>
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

    /// <summary>
    /// FirstRow is the middle of the top row. Two columns 224 apart stand at -112 and 112; with
    /// 210-wide buttons they end at 217 of the card's half width of 240, and a third column would
    /// not fit. The three rows fall at 110, -5 and -120, so the last ends at -170, above the card's
    /// bottom edge at -260. Flag and Name are offsets inside a button.
    /// </summary>
    public static readonly LanguageLayout Language = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 480f, 520f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        FirstRow = Place.Centre(0f, 110f),
        ColumnStep = 224f,
        RowStep = 115f,
        Rows = 3,
        Button = new Vector2(210f, 100f),
        Flag = new Box(Place.Centre(0f, 14f), 60f, 40f),
        Name = new TextSpot(Place.Centre(0f, -28f), 22f),
        NameRoom = 16f,
    };

    /// <summary>
    /// The step is counted from the row's middle to a button, not between the two buttons: slots -1
    /// and 1 stand at -110 and 110. Buttons 190 wide then leave 30 units between them and end at
    /// 205, inside the card's half width of 230.
    /// </summary>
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

    /// <summary>
    /// The 500 in RowsSize repeats the card's width, so the two must be changed together. The rows'
    /// area spans 250 down to -210, while the Next button's top is at -380 + 70 + 40 = -270, which
    /// leaves 60 units between them. Next is moved left to -80 so that it ends at 50 and the back
    /// button fits beside it at 150.
    /// </summary>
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

    /// <summary>
    /// The profile buttons hang from the header, 80 units apart and 70 high, while NewName and
    /// Typed are measured from the card's centre. A shorter card or more profiles therefore brings
    /// the column down towards the NewName caption at -90. Create and Cancel stand at -110 and 110
    /// and, being 200 wide, leave 20 units between them.
    /// </summary>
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

    /// <summary>
    /// The picture spans 130 down to 10, with the name and the hint below it at -20 and -68. GotIt
    /// is measured from the bottom edge, so its top is at -220 + 60 + 40 = -120; a lower card would
    /// push it up into the hint.
    /// </summary>
    public static readonly BallTipLayout BallTip = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 480f, 440f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        Picture = new Box(Place.Centre(0f, 70f), 120f, 120f),
        Name = new TextSpot(Place.Centre(0f, -20f), 32f),
        How = new TextSpot(Place.Centre(0f, -68f), UiLayout.SMALL_FONT),
        GotIt = new Box(Place.Bottom(0f, 60f), 220f, 80f),
    };

    /// <summary>
    /// Title and Logo hold to the top edge and Version to the bottom, while the buttons stay around
    /// the middle, so a taller play area opens space between the groups. Two grid columns 248 apart
    /// end at 124 + 118 = 242, inside the half width of 270. Grid rows are 74 apart for buttons 64
    /// high. PlayIcon is an offset inside the Play button.
    /// </summary>
    public static readonly MainMenuLayout MainMenu = new()
    {
        Title = new TextSpot(Place.Top(0f, -90f), 72f),
        Logo = new Box(Place.Top(0f, -185f), 84f, 84f),
        Play = new Box(Place.Centre(0f, 175f), UiLayout.WideButton),
        PlayIcon = new Box(Place.Centre(-110f, 0f), 44f, 44f),
        Endless = new Box(Place.Centre(0f, 70f), UiLayout.WideButton),
        GridTop = Place.Centre(0f, -40f),
        ColumnStep = 248f,
        RowStep = 74f,
        GridButton = new Vector2(236f, 64f),
        GridFont = 24f,
        GridCaptionRoom = 20f,
        Version = new TextSpot(Place.Bottom(0f, 18f), 20f),
    };

    /// <summary>
    /// The list is five rows of 120 high, so Rows, RowStep and the 600 change together. In an area
    /// 960 high its top is 480 - 260 = 220 units below the edge, exactly where the pack button ends
    /// (196 + 24). Lock, Num and Stars are offsets inside a level button; the stars reach down to
    /// -60, 8 units past the button's edge at -52, which the 16-unit gap between rows absorbs.
    /// </summary>
    public static readonly LevelListLayout LevelList = new()
    {
        TopStrip = new Box(Place.Top(0f, -80f), UiLayout.WIDTH, 160f),
        Title = new TextSpot(Place.Top(0f, -55f), UiLayout.TITLE_FONT),
        MyLevels = new Box(Place.Top(228f, -55f), UiLayout.SmallButton),
        Total = new TextSpot(Place.Top(0f, -112f), UiLayout.TEXT_FONT - 4f),
        PackButton = new Box(Place.Top(0f, -196f), 480f, 48f),
        PackFont = 24f,
        PackTitleRoom = 24f,
        List = new Box(Place.Centre(0f, -40f), UiLayout.WIDTH, 600f),
        Rows = 5,
        ColumnStep = 160f,
        RowStep = 120f,
        LevelButton = new Vector2(136f, 104f),
        Lock = new Box(Place.Centre(0f, 0f), 52f, 52f),
        Num = new TextSpot(Place.Centre(0f, 12f), 38f),
        NumHeight = 44f,
        Stars = new Box(Place.Centre(0f, -44f), 96f, 32f),
        Buttons = new ButtonRow(Place.Bottom(0f, 90f), 190f, UiLayout.RoundButton),
    };

    /// <summary>
    /// The two cards fill a 960-high area: Specials takes 10 to 500 from the top and Basics 15 to
    /// 445 from the bottom, leaving 15 between them. Since they hang from opposite edges, a lower
    /// area would make them overlap. In a tip the picture ends at -205 + 24 = -181, before the text
    /// at -160, and the step of 54 leaves 6 units between pictures 48 high.
    /// </summary>
    public static readonly InfoLayout Info = new()
    {
        Basics = new Box(Place.Bottom(0f, 230f), 520f, 430f),
        Specials = new Box(Place.Top(0f, -255f), 520f, 490f),
        FirstTipBelowHeader = 70f,
        TipStep = 54f,
        Picture = new Box(Place.Centre(-205f, -10f), 48f, 48f),
        Name = new TextSpot(Place.Centre(-160f, 4f), 22f),
        How = new TextSpot(Place.Centre(-160f, -21f), UiLayout.SMALL_FONT),
        TextWidth = 370f,
        TipWidth = 410f,
        NoneMet = new TextSpot(Place.Centre(0f, 0f), UiLayout.SMALL_FONT),
        NextPage = new Box(Place.Bottom(160f, 34f), 170f, 48f),
        GotIt = new Box(Place.Bottom(150f, 32f), 180f, 50f),
    };

    /// <summary>
    /// The guide ring's size, shared with the hand below so that the hand keeps its place on the
    /// ring when the size changes. At 84 the hand's middle is at 37.8 right and 46.2 down from the
    /// ring's middle.
    /// </summary>
    private const float GUIDE_RING = 84f;

    /// <summary>
    /// The icons, captions and numbers of the counter are small offsets around Counter, and the
    /// shots pair and the best pair cover the same ground there. The guide's strip spans -145 down
    /// to -255, so its title at -176 and line at -220 must stay within that. The star bar's middle
    /// is 11 units from the left edge because a star is 22 wide: centred on the bar, it just
    /// touches the edge.
    /// </summary>
    public static readonly GameplayLayout Gameplay = new()
    {
        TopStrip = new Box(Place.Top(0f, -40f), UiLayout.WIDTH, 80f),
        Pause = new Box(Place.Top(-236f, -40f), UiLayout.SmallButton),
        Restart = new Box(Place.Top(-172f, -40f), UiLayout.SmallButton),
        Counter = Place.Top(-100f, -40f),
        ShotsIcon = new Box(Place.Centre(-16f, 0f), 28f, 28f),
        Shots = new TextSpot(Place.Centre(4f, 0f), 30f),
        BestCaption = new TextSpot(Place.Centre(0f, 16f), UiLayout.SMALL_FONT),
        Best = new TextSpot(Place.Centre(0f, -10f), 26f),
        Score = new TextSpot(Place.Top(40f, -36f), UiLayout.SCORE_FONT),
        Added = new TextSpot(Place.Top(40f, -74f), 20f),
        AddScoreFont = 22f,
        AddScoreSize = new Vector2(160f, 34f),
        CoinIcon = new Box(Place.Top(160f, -40f), 32f, 32f),
        Coins = new TextSpot(Place.Top(182f, -40f), 28f),
        Banner = new TextSpot(Place.Centre(0f, -250f), 44f),
        Combo = new TextSpot(Place.Centre(0f, 60f), 46f),
        NearLauncher = new TextSpot(Place.Top(0f, -112f), 24f),
        GuideRing = GUIDE_RING,
        GuideHand = new Box(Place.Centre(GUIDE_RING * 0.45f, -GUIDE_RING * 0.55f), 56f, 56f),
        GuideStrip = new Box(Place.Centre(0f, -200f), UiLayout.WIDTH, 110f),
        GuideTitle = Place.Centre(0f, -176f),
        GuideTitleFont = 34f,
        GuideAgainFont = 28f,
        GuideLine = new TextSpot(Place.Centre(0f, -220f), 24f),
        GuideBurst = new TextSpot(Place.Centre(0f, -200f), 30f),
        StarBar = Place.Left(11f, 90f),
        Bar = new Vector2(8f, 380f),
        Star = new Vector2(22f, 22f),
        Bonus = new Box(Place.Bottom(220f, 60f), 76f, 76f),
    };

    /// <summary>
    /// From lies 140 units below the play area's bottom edge, more than half of the card's 270
    /// height, so a card centred there is wholly out of view; a higher card needs a lower From.
    /// Three buttons 160 apart end at 160 + 60 = 220 of the half width of 250, and a fourth would
    /// not fit. Glow, Preview and Locked share one middle, so the glow shows as a 16-unit rim
    /// around the preview.
    /// </summary>
    public static readonly BonusPanelLayout Bonus = new()
    {
        Card = new Box(Place.Centre(0f, -250f), 500f, 270f),
        Title = new TextSpot(Place.Top(-80f, -35f), UiLayout.TITLE_FONT - 6f),
        Close = new Box(Place.Top(214f, -35f), 52f, 52f),
        Coins = Place.Top(110f, -35f),
        CoinIcon = new Box(Place.Centre(-26f, 0f), 30f, 30f),
        Count = new TextSpot(Place.Centre(-6f, 0f), 26f),
        From = Place.Bottom(0f, -140f),
        To = Place.Centre(0f, -270f),
        Step = 160f,
        Button = new Vector2(120f, 140f),
        Glow = new Box(Place.Centre(0f, 14f), 96f, 96f),
        Preview = new Box(Place.Centre(0f, 14f), 64f, 64f),
        Locked = new Box(Place.Centre(0f, 14f), 48f, 48f),
        Cost = Place.Centre(0f, -46f),
        CostCoin = new Box(Place.Centre(-28f, 0f), 24f, 24f),
        CostText = new TextSpot(Place.Centre(-12f, 0f), 24f),
    };

    /// <summary>
    /// Rows run from 376 (350 plus half a step) to the back button's top at -366. Those 742 units
    /// hold the ball-look row of 1.85 × 52 = 96.2 and twelve plain rows; a thirteenth would run
    /// into the button. A volume's buttons stand 90 either side of the control's middle, leaving 12
    /// units beside the 112-wide track. Seven style balls span 6 × 26 + 24 = 180, so they end at
    /// 90, 8 short of the arrow.
    /// </summary>
    public static readonly SettingsLayout Settings = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 500f, 940f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        FirstRowY = 350f,
        RowStep = 52f,
        Caption = new TextSpot(Place.Centre(-220f, 0f), UiLayout.BUTTON_FONT - 4f),
        CaptionWidth = 250f,
        Control = Place.Centre(130f, 0f),
        Switch = new Vector2(92f, 44f),
        Button = new Vector2(200f, 46f),
        ButtonFont = 22f,
        ButtonTextWidth = 180f,
        ChoiceFont = 20f,
        FrameRate = new Vector2(120f, 48f),
        FrameRateFont = 24f,
        Language = new Vector2(100f, 46f),
        Flag = new Vector2(54f, 36f),
        BallLookRows = 1.85f,
        LookPicture = new Box(Place.Centre(-70f, 0f), 40f, 40f),
        LookName = new TextSpot(Place.Centre(20f, 0f), 20f),
        LookNameWidth = 130f,
        StylePicture = Place.Centre(100f, -50f),
        StyleBall = 24f,
        StyleBallStep = 26f,
        StyleArrowX = 118f,
        StyleArrow = new Vector2(40f, 36f),
        ArrowFont = 20f,
        VolumeCaptionWidth = 170f,
        VolumeNumber = new TextSpot(Place.Centre(-12f, 0f), 22f),
        VolumeButtonX = 90f,
        VolumeButton = new Vector2(44f, 44f),
        SignFont = 30f,
        Track = new Vector2(112f, 44f),
        TrackFill = new Vector2(104f, 18f),
        Back = new Box(Place.Bottom(0f, 62f), 84f, 84f),
    };

    /// <summary>
    /// SlotX is uneven because its last column is wider: keys of 98 at -12 and 92 end at 141, and a
    /// pad slot of 106 at 200 runs from 147 to 253, inside the half width of 260. Fourteen rows
    /// fit: the last is at 330 - 13 × 46 = -268, while a fifteenth at -314 would cover the hint at
    /// -324.
    /// </summary>
    public static readonly ControlsLayout Controls = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 520f, 940f),
        Title = new TextSpot(Place.Header(), UiLayout.TITLE_FONT),
        HeaderY = 372f,
        HeaderFont = 20f,
        FirstRowY = 330f,
        RowStep = 46f,
        Name = new TextSpot(Place.Centre(-248f, 0f), 20f),
        NameWidth = 176f,
        SlotX = [-12f, 92f, 200f],
        Key = new Vector2(98f, 40f),
        Pad = new Vector2(106f, 40f),
        SlotFont = 18f,
        SlotNameRoom = 12f,
        Hint = new TextSpot(Place.Centre(0f, -324f), 22f),
        Reset = new Box(Place.Centre(-110f, -398f), 220f, 64f),
        ResetTextWidth = 200f,
        Back = new Box(Place.Centre(130f, -398f), 80f, 80f),
        Offer = new Vector2(440f, 320f),
        OfferKey = new TextSpot(Place.Centre(0f, 100f), 34f),
        OfferInUse = new TextSpot(Place.Centre(0f, 48f), 24f),
        OfferHolder = new TextSpot(Place.Centre(0f, 6f), 28f),
        OfferButtons = new ButtonRow(Place.Centre(0f, -90f), 100f, new Vector2(180f, 70f)),
        OfferButtonTextWidth = 160f,
    };

    /// <summary>
    /// Five columns 102 apart end at 204 + 47 = 251 of the half width of 265. Eight rows fit: the
    /// eighth is at 310 - 7 × 92 = -334, and a ninth would cover the pack name at -450 + 42 = -408.
    /// The close button is anchored to the corner, so it follows the card when either of its
    /// measures changes.
    /// </summary>
    public static readonly PackChooserLayout PackChooser = new()
    {
        Card = new Box(Place.Centre(0f, 0f), 530f, 900f),
        Title = new TextSpot(Place.Top(0f, -50f), UiLayout.TITLE_FONT),
        Close = new Box(new Place(Anchor.TopRight, new Vector2(-44f, -50f)), UiLayout.SmallButton),
        Columns = 5,
        FirstRow = Place.Centre(0f, 310f),
        ColumnStep = 102f,
        RowStep = 92f,
        Tile = new Vector2(94f, 84f),
        Number = new TextSpot(Place.Centre(0f, 14f), 32f),
        NumberHeight = 40f,
        Star = new Box(Place.Centre(-26f, -22f), 22f, 22f),
        StarCount = new TextSpot(Place.Centre(10f, -22f), 18f),
        StarCountSize = new Vector2(56f, 24f),
        Lock = new Box(Place.Centre(0f, -22f), 26f, 26f),
        PackName = new TextSpot(Place.Bottom(0f, 42f), UiLayout.TEXT_FONT - 4f),
    };

    /// <summary>
    /// The width's type name is written in full because the plain name WideSides means this field
    /// here. The star rows and the RowCaption and RowValue pair use the same part of the card.
    /// Three stars from -100 end at -16, before the score's area, which starts at 70 - 65 = 5. The
    /// ready ball is 54 × 1.25 = 67.5 wide, so the step of 64 leaves about 3 units to its
    /// neighbour.
    /// </summary>
    public static readonly WideSidesLayout WideSides = new()
    {
        Card = new Box(Place.Centre(0f, 60f), Orbweld_Engine.WideSides.CARD_WIDTH, 560f),
        TextRoom = 32f,
        LevelTitle = new TextSpot(Place.Centre(0f, 225f), UiLayout.TITLE_FONT),
        EndlessTitleFont = UiLayout.TITLE_FONT - 12f,
        PackLine = new TextSpot(Place.Centre(0f, 172f), 18f),
        FirstStarRowY = 95f,
        StarRowStep = 62f,
        FirstStarX = -100f,
        StarStep = 34f,
        Star = new Vector2(32f, 32f),
        StarScoreX = 70f,
        StarScoreFont = 30f,
        StarScoreWidth = 130f,
        RowCaption = new TextSpot(Place.Centre(0f, 80f), 22f),
        RowValue = new TextSpot(Place.Centre(0f, 25f), 40f),
        BestCaption = new TextSpot(Place.Centre(0f, -110f), 24f),
        BestValue = new TextSpot(Place.Centre(0f, -160f), 40f),
        ScoreCaption = new TextSpot(Place.Centre(0f, 225f), 24f),
        ScoreValue = new TextSpot(Place.Centre(0f, 170f), 52f),
        ShotsCaption = new TextSpot(Place.Centre(0f, 85f), 24f),
        ShotsValue = new TextSpot(Place.Centre(0f, 35f), 40f),
        NextCaption = new TextSpot(Place.Centre(0f, -70f), 24f),
        NextBalls = 4,
        NextY = -145f,
        NextStep = 64f,
        Ball = 54f,
        ReadyBallScale = 1.25f,
    };
}
