namespace Orbweld_Engine;

/// <summary>
/// The daily bonus's calendar: which day of the seven-day streak a start pays, from the date
/// of the last payment. Days are calendar days, not 24-hour periods.
/// </summary>
public static class DailyStreak
{
    public const int DAYS = 7;

    /// <summary>
    /// The streak day to pay, or null when nothing is due: the last payment was today, or the
    /// clock now reads earlier than it (set back), in which case the streak is kept for later.
    /// A stored day outside 0..7 cannot come from the game and restarts the streak at day 1.
    /// </summary>
    public static int? DayToPay(DateTime lastPaid, DateTime now, int storedDay)
    {
        int days = (now.Date - lastPaid.Date).Days;
        if (days < 1)
            return null;
        if (days == 1 && storedDay is >= 0 and < DAYS)
            return storedDay + 1;
        return 1;
    }
}
