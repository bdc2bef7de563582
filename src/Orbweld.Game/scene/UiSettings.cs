namespace Orbweld_Engine;

/// <summary>The screens' designer values that are not measures: prices, times, the bonuses on offer.</summary>
public static class UiSettings
{
    /// <summary>The text sizes the settings offer, as a share of the designed size: normal, large, larger.</summary>
    public static readonly IReadOnlyList<float> TextScales = [1f, 1.12f, 1.25f];

    /// <summary>Coins for one set of extra shots when a level's run out.</summary>
    public const int BALLS_PRICE = 100;

    /// <summary>Coins paid on each day of the daily bonus's streak.</summary>
    public static readonly IReadOnlyList<int> DailyCoins = [25, 50, 75, 100, 150, 200, 300];
    public const float OFFER_SECONDS = 10f;

    /// <summary>
    /// A card that opens from play ignores presses this long: a shot key or click meant for the
    /// board as the card appears must not press its buttons.
    /// </summary>
    public const float RESULT_INPUT_DELAY = 0.3f;

    public const int BRUSH_COST = 50;
    public const int HAMMER_COST = 80;
    public const int LIGHTNING_COST = 120;

    /// <summary>Bonus buttons fly in one after another.</summary>
    public const float BONUS_DELAY_STEP = 0.1f;

    public static readonly CompletedPacing CompletedPacing = new()
    {
        BeforeCount = 1f,
        AfterCount = 0.5f,
        NoShotsLeft = 1f,
        PayShown = 0.5f,
        ShotsShown = 1f,
        PerShot = 0.05f,
        AfterPay = 0.25f,
        ShotsGone = 0.25f,
        BeforeNewBest = 0.5f,
        ButtonStep = 0.1f,
        Scale = 0.5f,
    };
}
