/*
 * Checks the daily bonus card that opens at the start of the game: which day it offers, when it
 * pays and how it leaves. Start builds a menu world from a stored streak day and last payment, and
 * the tests then run frames, click or press back. The payment may come from the collect button,
 * from the back key or from the card itself after a short wait, and the tests hold that a day is
 * paid once whichever comes first. Coins, day and date are read back from GameData and the
 * preferences.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

public sealed class DailyBonusTests
{
    /// <summary>A start with the sign-in offer already made, the streak at <paramref name="day"/> and the last payment at <paramref name="lastPaid"/>.</summary>
    private static MenuWorld Start(int day, string? lastPaid) => new(p =>
    {
        // With the sign-in offer marked as made, it does not stand in front of the bonus card.
        p.SetInt(PrefKeys.LOGIN_SUGGESTED, 1);
        p.SetInt(PrefKeys.DAILY_BONUS_DAY, day);
        // Without a stored date the game starts as if no bonus had been paid before.
        if (lastPaid is not null)
            p.SetString(PrefKeys.LAST_START_DATE, lastPaid);
    }, startupPanels: true);

    /// <summary>
    /// A payment yesterday leads to the next day, 2 to 3, even if made at 23:59, because calendar
    /// days count and not hours. Day 7 is followed by day 1, and a gap of two days also goes back
    /// to 1. A payment today, or one dated in the future, offers nothing. An unreadable date or a
    /// negative day starts again at 1.
    /// </summary>
    public static TheoryData<int, string?, int?> Starts => new()
    {
        { 0, null, 1 },
        { 2, "2026:3:9:23:59:0", 3 },
        { 7, "2026:3:9:8:0:0", 1 },
        { 4, "2026:3:7:8:0:0", 1 },
        { 4, "2026:3:10:0:1:0", null },
        { 4, "2026:3:11:8:0:0", null },
        { 4, "garbage", 1 },
        { -6, "2026:3:9:8:0:0", 1 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_offers_the_next_day_once_a_calendar_day_and_pays_it_by_itself(int storedDay, string? lastPaid, int? offered)
    {
        var world = Start(storedDay, lastPaid);
        var bonus = world.Ui.DailyBonus!;
        int coins = GameData.Coins;

        Assert.Equal(offered is not null, bonus.Active);
        // 240 frames are more than the card needs to pay by itself and close, so no click is
        // needed here.
        world.Host.Frames(60 * 4);
        world.Settle();

        Assert.False(bonus.Active);
        Assert.True(world.Ui.Main!.Active);
        if (offered is int day)
        {
            // Days count from one and DailyCoins from zero, so day 3 pays DailyCoins[2].
            Assert.Equal(coins + UiSettings.DailyCoins[day - 1], GameData.Coins);
            Assert.Equal(day, GameData.DailyBonusDay);
            Assert.Equal(MenuWorld.Today.Date, GameData.GetDate(PrefKeys.LAST_START_DATE).Date);
        }
        else
        {
            // With no card offered, the coins, the streak day and the stored date must all be as
            // they were.
            Assert.Equal(coins, GameData.Coins);
            Assert.Equal(storedDay, GameData.DailyBonusDay);
            Assert.Equal(lastPaid, world.Scene.Preferences.GetString(PrefKeys.LAST_START_DATE));
        }
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Fact]
    public void Nothing_is_stored_before_the_coins_are_paid_so_a_quit_in_those_two_seconds_keeps_the_day()
    {
        var world = Start(2, "2026:3:9:8:0:0");
        var bonus = world.Ui.DailyBonus!;
        Assert.True(bonus.Active);
        Assert.Equal(3, bonus.DayShown);

        world.Host.Frames(60);
        // Showing a card that is already up is refused. The checks after it also make sure that
        // the refused call stored nothing.
        Assert.False(bonus.Show());

        Assert.Equal(2, GameData.DailyBonusDay);
        Assert.Equal("2026:3:9:8:0:0", world.Scene.Preferences.GetString(PrefKeys.LAST_START_DATE));
        // These 90 frames make 150 in all, enough for the card to have paid by itself.
        world.Host.Frames(90);
        Assert.Equal(3, GameData.DailyBonusDay);
    }

    [Fact]
    public void Collecting_at_once_and_letting_two_seconds_pass_pays_once()
    {
        var world = Start(0, null);
        int coins = GameData.Coins;
        world.Settle();

        world.Click(MenuWorld.Button(world.Ui.DailyBonus!, "CollectButton"));
        // The day's own button is a second way to collect. Pressed after the first, it must not
        // pay again, nor must the card's own timer in the frames that follow.
        world.Click(MenuWorld.Button(world.Ui.DailyBonus!, "Day1"));
        world.Host.Frames(60 * 4);

        Assert.Equal(coins + UiSettings.DailyCoins[0], GameData.Coins);
    }

    /// <summary>
    /// The moment at which the back key comes. Opening has no case in the test's switch, so the key
    /// is then pressed before any frame has run.
    /// </summary>
    public enum BackAt
    {
        Opening,
        Open,
        AfterCollect,
        AfterCollectingByItself,
    }

    /// <summary>
    /// The back key pays a day not yet paid, also while the card still opens, and a day already
    /// paid (the card then closing) is not paid again; the card goes either way.
    /// </summary>
    [Theory]
    [InlineData(BackAt.Opening)]
    [InlineData(BackAt.Open)]
    [InlineData(BackAt.AfterCollect)]
    [InlineData(BackAt.AfterCollectingByItself)]
    public void The_back_key_pays_the_day_exactly_once_and_leads_to_the_main_menu(BackAt when)
    {
        var world = Start(0, null);
        var bonus = world.Ui.DailyBonus!;
        int coins = GameData.Coins;
        switch (when)
        {
            case BackAt.Open:
                // After 40 frames the card is open but has not yet paid by itself.
                world.Host.Frames(40);
                break;
            case BackAt.AfterCollect:
                world.Host.Frames(40);
                world.Click(MenuWorld.Button(bonus, "CollectButton"));
                break;
            case BackAt.AfterCollectingByItself:
                // The change in coins marks the moment the card paid by itself. One more frame
                // then puts the key press into the closing, while the card is still active.
                Assert.True(world.Host.RunUntil(() => GameData.Coins != coins, 60 * 3));
                world.Host.Frame();
                break;
        }
        // Had the card already gone, the key would reach the main menu and the test would prove
        // nothing about the bonus.
        Assert.True(bonus.Active, "the card left before the back key came");

        world.Host.PressBack();
        world.Host.Frame();
        world.Settle();

        Assert.Equal(coins + UiSettings.DailyCoins[0], GameData.Coins);
        Assert.Equal(1, GameData.DailyBonusDay);
        Assert.False(bonus.Active);
        Assert.True(world.Ui.Main!.Active);
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    /// <summary>"Come back tomorrow!" is said once the day is paid, not before; the card then goes at once and Play takes the next click.</summary>
    [Fact]
    public void Collect_says_come_back_tomorrow_only_once_paid_and_leaves_play_to_the_next_click()
    {
        var world = Start(0, null);
        world.Settle();
        var bonus = world.Ui.DailyBonus!;
        var tomorrow = MenuWorld.Find(bonus.Transform, "Tomorrow")!;
        var today = MenuWorld.Find(bonus.Transform, "Today")!;
        Assert.True(bonus.Active);
        Assert.Equal((true, false), (today.ActiveInHierarchy, tomorrow.ActiveInHierarchy));

        world.Click(MenuWorld.Button(bonus, "CollectButton"));
        Assert.Equal((false, true), (today.ActiveInHierarchy, tomorrow.ActiveInHierarchy));
        // Play is clicked with no wait after collecting, so the test fails if the leaving card
        // still covers the menu or takes the click.
        world.Click(MenuWorld.Button(world.Ui.Main!, "PlayButton"));
        world.Settle();

        Assert.True(world.Ui.LevelList!.Active);
        Assert.False(bonus.Active);
    }

    [Fact]
    public void On_day_three_the_paid_days_are_gone_the_day_is_lit_and_the_days_to_come_are_dim()
    {
        var world = Start(2, "2026:3:9:8:0:0");
        var buttons = world.Ui.DailyBonus!.BonusButtons;

        // The stored day is 2, so day 3 is on offer, and the first two buttons, for the days
        // already paid, are hidden.
        Assert.Equal([false, false, true, true, true, true, true], buttons.Select(b => b.SceneObject.ActiveSelf));
        // Skipping two leaves days 3 to 7: only the first of these can be pressed, and only its
        // count is drawn at full strength.
        Assert.Equal([true, false, false, false, false], buttons.Skip(2).Select(b => b.GetComponent<UIButton>()!.Interactable));
        Assert.Equal([1f, 0.5f, 0.5f, 0.5f, 0.5f], buttons.Skip(2).Select(b => b.countLabel!.Alpha));
        Assert.Equal("Day 3", buttons[2].DayText!.LabelText);
        Assert.Equal("75", buttons[2].countLabel!.Text);
    }
}
