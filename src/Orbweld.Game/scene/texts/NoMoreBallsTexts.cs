namespace Orbweld_Engine;

/// <summary>The out-of-shots offer's texts. The shot count is a number after a sign, so no language has to agree a noun with it.</summary>
public static class NoMoreBallsTexts
{
    public static readonly LocalizedText Title = new("no-more-balls.title");
    public static readonly LocalizedText ForCoins = new("no-more-balls.for-coins");
    public static readonly LocalizedText ForAd = new("no-more-balls.for-ad");
    public static readonly LocalizedText ExtraShots = new("no-more-balls.extra-shots");
    public static readonly LocalizedText Yes = new("no-more-balls.yes");
    public static readonly LocalizedText NoThanks = new("no-more-balls.no-thanks");
}
