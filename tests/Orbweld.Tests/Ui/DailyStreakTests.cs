using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class DailyStreakTests
{
    private static readonly DateTime noon = new(2026, 3, 10, 12, 0, 0);

    public static TheoryData<DateTime, DateTime, int, int?> Starts => new()
    {
        // first start ever: nothing stored reads as the minimum date and day 0
        { DateTime.MinValue, noon, 0, 1 },
        // same calendar day, earlier or later in it
        { noon, noon, 3, null },
        { noon.Date, noon.Date.AddHours(23).AddMinutes(59), 3, null },
        // next calendar day, however few hours later
        { noon.Date.AddHours(23).AddMinutes(59), noon.Date.AddDays(1).AddMinutes(1), 3, 4 },
        { noon, noon.AddDays(1), 0, 1 },
        { noon, noon.AddDays(1), 6, 7 },
        // after day 7 a new streak begins
        { noon, noon.AddDays(1), 7, 1 },
        // a missed day restarts the streak
        { noon, noon.AddDays(2), 5, 1 },
        { noon, noon.AddDays(400), 5, 1 },
        // a clock set back pays nothing and keeps the streak
        { noon, noon.AddDays(-1), 4, null },
        { noon, noon.AddHours(-13), 4, null },
        // a stored day the game cannot have written starts over
        { noon, noon.AddDays(1), -3, 1 },
        { noon, noon.AddDays(1), 8, 1 },
        { noon, noon.AddDays(1), int.MaxValue, 1 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_pays_the_next_day_of_the_streak_once_a_calendar_day(DateTime lastPaid, DateTime now, int storedDay, int? expected)
    {
        Assert.Equal(expected, DailyStreak.DayToPay(lastPaid, now, storedDay));
    }

    [Fact]
    public void Consecutive_days_pay_one_to_seven_then_one_again()
    {
        var paid = new List<int>();
        var last = DateTime.MinValue;
        int day = 0;
        for (int i = 0; i < 9; i++)
        {
            var now = noon.AddDays(i);
            int? pay = DailyStreak.DayToPay(last, now, day);
            Assert.NotNull(pay);
            day = pay.Value;
            last = now;
            paid.Add(day);
            Assert.Null(DailyStreak.DayToPay(last, now.AddHours(3), day));
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1, 2], paid);
    }
}
