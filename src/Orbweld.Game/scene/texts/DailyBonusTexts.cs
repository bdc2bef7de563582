/*
 * Names the daily bonus panel's six texts by key, with no dates or amounts held here; the caller
 * works out which day applies and chooses between Today and Tomorrow.
 */
namespace Orbweld_Engine;

/// <summary>The daily bonus panel's texts.</summary>
public static class DailyBonusTexts
{
    public static readonly LocalizedText Title = new("daily-bonus.title");
    public static readonly LocalizedText Day = new("daily-bonus.day");
    public static readonly LocalizedText Purpose = new("daily-bonus.purpose");
    public static readonly LocalizedText Collect = new("daily-bonus.collect");
    public static readonly LocalizedText Today = new("daily-bonus.today");
    public static readonly LocalizedText Tomorrow = new("daily-bonus.tomorrow");
}
