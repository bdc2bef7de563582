namespace Orbweld_Engine;

/// <summary>The house cards' texts: each card a title and three short lines, and the banner's one line.</summary>
public static class HouseAdTexts
{
    public static readonly LocalizedText EndlessTitle = new("house-ad.endless-title");
    public static readonly LocalizedText EndlessText = new("house-ad.endless-text");

    public static readonly LocalizedText PacksTitle = new("house-ad.packs-title");
    public static readonly LocalizedText PacksText = new("house-ad.packs-text");

    public static readonly LocalizedText DailyTitle = new("house-ad.daily-title");
    public static readonly LocalizedText DailyText = new("house-ad.daily-text");

    public static readonly LocalizedText AimTitle = new("house-ad.aim-title");
    public static readonly LocalizedText AimText = new("house-ad.aim-text");

    public static readonly LocalizedText Banner = new("house-ad.banner");
}
