/*
 * Checks which panels greet the player after a start, and how values received from the
 * leaderboards merge with the stored ones. The panel tests let the world settle and compare the
 * active panels in order; the merge tests set a value in GameData, pass a received one to
 * GameManager and read GameData back.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>What a player meets at start, and the shell's wiring of the stored switches and the leaderboards' progress.</summary>
public sealed class StartupTests
{
    [Fact]
    public void The_first_start_offers_the_sign_in_over_the_main_menu_and_each_back_press_leads_on_to_it()
    {
        using var world = new ScreenWorld();
        world.Settle();
        Assert.Equal(["MainMenu", "LoginMenu"], world.ActivePanels());

        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu", "DailyBonus"], world.ActivePanels());

        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
        Assert.False(PlayGameServiceManager.i!.Authenticated);
    }

    [Fact]
    public void A_later_start_makes_no_second_offer()
    {
        using var world = new ScreenWorld();
        world.Settle();
        // The offer already came up while this same world settled, so asking for it again must
        // return false.
        Assert.False(world.Ui.LoginMenu!.Show());
    }

    [Theory]
    [InlineData(20, 12, 20)]
    [InlineData(7, 12, 12)]
    public void The_leaderboards_raise_the_stored_highest_level_and_never_lower_it(int stored, int received, int expected)
    {
        // The larger number wins: 20 stored against 12 received stays 20, while 7 stored becomes
        // 12.
        using var world = new ScreenWorld();
        GameData.MaxLevel = stored;
        GameManager.i!.MaxLevelInited(received);
        Assert.Equal(expected, GameData.MaxLevel);
    }

    [Theory]
    [InlineData(5000, 3000, 5000)]
    [InlineData(1000, 3000, 3000)]
    public void The_leaderboards_raise_the_stored_total_score_and_never_lower_it(int stored, int received, int expected)
    {
        using var world = new ScreenWorld();
        GameData.LastTotalScore = stored;
        GameManager.i!.TotalScoreInited(received);
        Assert.Equal(expected, GameData.LastTotalScore);
    }

    [Fact]
    public void A_start_straight_into_a_level_has_no_offer_over_its_play()
    {
        // With the first frame held back, StartLevel runs before any start-up step, so the sign-in
        // panel has not come up when play begins.
        using var world = new ScreenWorld(started: false);
        world.Game.StartLevel(Levels.i!.levels, Levels.i.levels[1]);
        world.Settle();
        Assert.Equal(["GameplayMenu"], world.ActivePanels());
    }
}
