namespace Orbweld_Engine;

/// <summary>
/// Names of the pictures the screens use. The desktop host paints one picture for each name;
/// panels, buttons and bars are drawn stretched to their widget, so the host paints them with
/// borders that survive stretching, and icons square.
/// </summary>
public static class UiSpriteNames
{
    /// <summary>A plain white square: the black overlay, backdrops and fades are it, tinted.</summary>
    public const string WHITE = "ui-white";

    public const string PANEL = "ui-panel";
    public const string PANEL_HEADER = "ui-panel-header";
    public const string BUTTON = "ui-button";
    public const string BUTTON_ROUND = "ui-button-round";
    public const string BUTTON_SMALL = "ui-button-small";

    /// <summary>A button drawn greyed out, for one the player cannot afford.</summary>
    public const string BUTTON_DISABLED = "ui-button-disabled";

    public const string STAR = "ui-star";
    public const string STAR_EMPTY = "ui-star-empty";
    public const string COIN = "ui-coin";
    public const string PAUSE = "ui-pause";
    public const string RESTART = "ui-restart";
    public const string HOME = "ui-home";
    public const string NEXT = "ui-next";
    public const string PLAY = "ui-play";
    public const string AD_VIDEO = "ui-ad-video";
    public const string BACK = "ui-back";
    public const string CLOSE = "ui-close";
    public const string HAMMER = "ui-hammer";
    public const string BRUSH = "ui-brush";
    public const string LIGHTNING = "ui-lightning";

    /// <summary>The bonus button's icon: a ball with a plus, opening the bonus panel.</summary>
    public const string BONUS = "ui-bonus";

    /// <summary>The ring drained by the out-of-shots countdown; drawn with a radial fill.</summary>
    public const string TIMER_RING = "ui-timer-ring";

    public const string BAR_BACK = "ui-bar-back";
    public const string BAR_FILL = "ui-bar-fill";

    /// <summary>A soft round glow behind a bonus preview; tinted with the loaded ball's colour.</summary>
    public const string GLOW = "ui-glow";

    /// <summary>The badge over a new best score.</summary>
    public const string NEW_BEST = "ui-new-best";

    /// <summary>A trophy, beside the endless game's all-time rank.</summary>
    public const string TROPHY = "ui-trophy";

    /// <summary>A lock over something not yet open.</summary>
    public const string LOCK = "ui-lock";

    /// <summary>The pointing hand of the tutorial.</summary>
    public const string TUTORIAL_HAND = "ui-tutorial-hand";

    /// <summary>The shot counter's icon: a small ball.</summary>
    public const string SHOTS = "ui-shots";

    /// <summary>An on/off switch: the pill lit with its knob right; the off picture covers it, knob left, while off.</summary>
    public const string SWITCH_ON = "ui-switch-on";
    public const string SWITCH_OFF = "ui-switch-off";

    /// <summary>A burst of soft rays around a cheered moment (a combo, a star); tinted, turned and faded as it plays.</summary>
    public const string RAYS = "ui-rays";

    /// <summary>A four-pointed twinkle flying out of a cheered moment.</summary>
    public const string SPARKLE = "ui-sparkle";

    /// <summary>The house cards' pictures, one a card.</summary>
    public const string HOUSE_ENDLESS = "ui-house-endless";
    public const string HOUSE_PACKS = "ui-house-packs";
    public const string HOUSE_DAILY = "ui-house-daily";
    public const string HOUSE_AIM = "ui-house-aim";

    /// <summary>Every name, so the host can check that it paints each one.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        WHITE, PANEL, PANEL_HEADER, BUTTON, BUTTON_ROUND, BUTTON_SMALL, BUTTON_DISABLED, STAR,
        STAR_EMPTY, COIN, PAUSE, RESTART, HOME, NEXT, PLAY, AD_VIDEO, BACK, CLOSE, HAMMER, BRUSH,
        LIGHTNING, BONUS, TIMER_RING, BAR_BACK, BAR_FILL, GLOW, NEW_BEST, TROPHY, LOCK, TUTORIAL_HAND,
        SHOTS, SWITCH_ON, SWITCH_OFF, RAYS, SPARKLE, HOUSE_ENDLESS, HOUSE_PACKS, HOUSE_DAILY, HOUSE_AIM,
    ];
}
