using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The screens' shared measures, in reference units of the 540 × 960 portrait UI space (origin
/// at its centre, y up), their draw order and colours.
/// </summary>
public static class UiLayout
{
    public const float WIDTH = 540f;
    public const float HEIGHT = 960f;

    /// <summary>Half the height: the UI camera shows the whole reference height.</summary>
    public const float CAMERA_SIZE = HEIGHT / 2f;

    /// <summary>The UI camera sits in front of its plane, away from the game's world.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 0f, -100f);

    public const string FONT = "bold";

    public const float ICON_SHARE = 0.6f;
    public const float BUTTON_FONT = 30f;
    public const float HEADER_HEIGHT = 70f;
    public const float HEADER_INSET = 12f;

    /// <summary>How far below a card's top edge the middle of its header band lies.</summary>
    public const float HEADER_MIDDLE = HEADER_HEIGHT / 2f + HEADER_INSET;
    public const float TITLE_FONT = 36f;
    public const float TEXT_FONT = 28f;

    /// <summary>The smallest text of the screens: ten pixels high even in a 270-wide window.</summary>
    public const float SMALL_FONT = 20f;

    /// <summary>The one line under a first start's card's title that says what the card is for.</summary>
    public const float PURPOSE_FONT = 21f;

    /// <summary>A card's lines keep half this from each of its sides.</summary>
    public const float TEXT_ROOM = 40f;

    /// <summary>Bigger than any window's letterbox, so backdrops and the overlay cover everything.</summary>
    public static readonly Vector2 CoverSize = new(4000f, 4000f);

    public static readonly Vector2 RoundButton = new(96f, 96f);
    public static readonly Vector2 SmallButton = new(60f, 60f);
    public static readonly Vector2 WideButton = new(300f, 90f);
    public static readonly Vector2 CardSize = new(480f, 620f);

    /// <summary>The badge a result card shows over a new best score.</summary>
    public static readonly Vector2 NewBestBadge = new(150f, 50f);

    /// <summary>Floating gain texts drift up this fast (units per second).</summary>
    public const float ADD_SCORE_SPEED = 60f;

    /// <summary>The score's text height; its figures are each this share of it wide.</summary>
    public const float SCORE_FONT = 40f;
    public const float SCORE_DIGIT_SHARE = 0.62f;

    /// <summary>Room between the score's last figure and a floating gain text.</summary>
    public const float ADD_SCORE_GAP = 8f;

    /// <summary>A floating gain text's height, from the score's middle up.</summary>
    public const float ADD_SCORE_RISE = 8f;

    /// <summary>A floating gain text's middle rises no higher than this: it stays whole under the top edge, above the coin counter.</summary>
    public const float ADD_SCORE_CEILING = HEIGHT / 2f - 13f;

    /// <summary>
    /// Where a floating gain text starts, from the score's middle: left-aligned just past the
    /// last figure of <paramref name="score"/>, so a long score does not run into it.
    /// </summary>
    public static Vector3 AddScorePlacement(int score)
    {
        int digits = 1;
        for (int rest = Math.Abs(score); rest >= 10; rest /= 10)
            digits++;
        return new Vector3(digits * SCORE_FONT * SCORE_DIGIT_SHARE / 2f + ADD_SCORE_GAP, ADD_SCORE_RISE, 0f);
    }

    /// <summary>A gain joining a floating text swells it by this much before it settles back.</summary>
    public const float ADD_SCORE_POP = 1.3f;

    public static readonly Color Backdrop = new(0.04f, 0.05f, 0.12f, 1f);

    /// <summary>The dim a modal card lays over the screen it interrupts.</summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    public static readonly Color HudStrip = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Caption = new(0.85f, 0.9f, 1f, 1f);

    /// <summary>A caption that warns, such as the editor's field that does not hold still.</summary>
    public static readonly Color Warning = new(1f, 0.55f, 0.35f, 1f);

    /// <summary>Stars a lost level reached: dimmed and reddened, so they read as a loss.</summary>
    public static readonly Color LostStar = new(0.75f, 0.4f, 0.4f, 0.85f);

    /// <summary>Draw order of each panel's first widget; a later panel draws above an earlier one.</summary>
    public const int GAMEPLAY_ORDER = 1000;

    /// <summary>The cards beside the field in a wide window; they are drawn after the screen, in the room beside it.</summary>
    public const int SIDES_ORDER = 900;
    public const int BONUS_ORDER = 1500;

    /// <summary>The editor's some six hundred widgets; never shown with play.</summary>
    public const int EDITOR_ORDER = 1800;

    /// <summary>The editor's cards open over the editor and over the level list alike.</summary>
    public const int EDITOR_CARD_ORDER = 4100;

    /// <summary>Over play and its bonus panel; under the pause panel, which may open over a tip, and every later screen.</summary>
    public const int TIP_ORDER = 2500;
    public const int MAIN_ORDER = 3000;

    /// <summary>Above the main menu, which how to play opens over.</summary>
    public const int INFO_ORDER = 3200;
    public const int LIST_ORDER = 3500;

    /// <summary>The pack chooser over the level list's pages (some 250 widgets, below the pause panel's).</summary>
    public const int PACK_CHOOSER_ORDER = 3720;
    public const int PAUSE_ORDER = 4000;
    public const int OFFER_ORDER = 5000;
    public const int FAILED_ORDER = 6000;
    public const int COMPLETED_ORDER = 6500;
    public const int SETTINGS_ORDER = 7000;
    public const int LEADERBOARD_ORDER = 7200;
    public const int LANGUAGE_ORDER = 7500;
    public const int CONFIRM_ORDER = 7700;
    public const int CONTROLS_ORDER = 7700;
    public const int DAILY_ORDER = 8000;
    public const int LOGIN_ORDER = 8500;
    public const int PROFILE_ORDER = 8600;
    public const int AGE_ORDER = 8800;
    public const int BLACK_ORDER = 10000;
}
