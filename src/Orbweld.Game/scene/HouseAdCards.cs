using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The house provider's cards: the game's own modes and packs, shown where another game would
/// show an advertisement. No network, no tracking: every card is here, its texts in
/// <see cref="HouseAdTexts"/>.
/// </summary>
public static class HouseAdCards
{
    /// <summary>Seconds an interstitial card counts down before its close button appears.</summary>
    public const float INTERSTITIAL_SECONDS = 5f;

    /// <summary>Seconds a rewarded card must run to pay its reward.</summary>
    public const float REWARDED_SECONDS = 10f;

    /// <summary>Seconds a card takes to "load": a short wait, so the screens meet a loading state as with any provider.</summary>
    public const float LOAD_SECONDS = 0.5f;

    public const string COUNTDOWN_FORMAT = "{0}";

    /// <summary>Above every panel, below the screen changes' black.</summary>
    public const int CARD_ORDER = 9000;
    public const int BANNER_ORDER = 9500;

    public static readonly Vector2 CardSize = new(480f, 800f);

    /// <summary>A card's picture, between its title and its text.</summary>
    public static readonly Vector2 PictureSize = new(400f, 220f);
    public static readonly Vector2 BannerSize = new(540f, 70f);
    public static readonly Vector2 BannerPosition = new(0f, -445f);

    public static readonly Color Backdrop = new(0.05f, 0.07f, 0.16f, 0.96f);
    public static readonly Color TitleColor = new(1f, 0.84f, 0.3f, 1f);

    public static readonly IReadOnlyList<HouseCard> Cards =
    [
        new(HouseAdTexts.EndlessTitle, HouseAdTexts.EndlessText, UiSpriteNames.HOUSE_ENDLESS),
        new(HouseAdTexts.PacksTitle, HouseAdTexts.PacksText, UiSpriteNames.HOUSE_PACKS),
        new(HouseAdTexts.DailyTitle, HouseAdTexts.DailyText, UiSpriteNames.HOUSE_DAILY),
        new(HouseAdTexts.AimTitle, HouseAdTexts.AimText, UiSpriteNames.HOUSE_AIM),
    ];

    public static readonly LocalizedText Banner = HouseAdTexts.Banner;
}
