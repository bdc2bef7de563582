using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The screen flow's own rules: which row is taken, what a refusal does, and a change through black that is under way.</summary>
public sealed class ScreenFlowTests
{
    /// <summary>A fresh start with the sign-in offer and the daily bonus closed: the main menu alone.</summary>
    private static ScreenWorld OnMainMenu()
    {
        var world = new ScreenWorld();
        world.Settle();
        world.Back();
        world.Settle();
        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
        return world;
    }

    [Fact]
    public void A_second_choice_while_the_screen_fades_to_black_is_not_taken()
    {
        using var world = OnMainMenu();
        var main = world.Ui.Main!;
        world.Click(main, "PlayButton");
        world.Frames(5);
        world.Click(main, "EndlessButton");
        world.Frames(5);
        world.Click(main, "CreateButton");
        world.Settle();

        Assert.Equal(["LevelListMenu"], world.ActivePanels());
        Assert.False(Balls.EndlessMode);
    }

    [Fact]
    public void A_choice_while_the_black_fades_out_is_not_taken_and_one_after_it_is()
    {
        using var world = OnMainMenu();
        world.Ui.Main!.OnPlayPressed();
        var list = world.Ui.LevelList!;
        world.Until(() => list.Active && !list.IsInProcess);
        Assert.True(world.Ui.Black!.SceneObject.ActiveSelf, "the black should still be fading out");
        list.Close();
        world.Seconds(2f);
        Assert.Equal(["LevelListMenu"], world.ActivePanels());

        list.Close();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
    }

    /// <summary>The sign-in offer is made once: at the next start it refuses and the daily bonus comes instead.</summary>
    [Fact]
    public void A_screen_that_refuses_to_open_passes_on_only_where_the_table_says_so()
    {
        using var world = OnMainMenu();
        var ui = world.Ui;
        // Today's bonus is paid; a bonus of a fixed day shows at every start.
        ui.DailyBonus!.FixedDay = 2;
        Assert.True(ui.LoginMenu!.LoginSuggested);
        Assert.True(ui.Flow.Started(signedIn: false));
        world.Settle();
        Assert.Equal(["MainMenu", "DailyBonus"], world.ActivePanels());
    }

    /// <summary>
    /// Shots run out while a won card is up: the offer refuses, and the failed card must not
    /// open in its place over the win.
    /// </summary>
    [Fact]
    public void Out_of_shots_with_the_offer_refusing_over_a_win_opens_nothing()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        GameData.Coins = 1000;
        world.Board.CompleteLevel();
        Assert.True(world.Ui.LevelCompleted!.Active);

        Assert.False(world.Ui.Flow.Ended(ScreenFlow.Exit.OutOfShots));
        Assert.False(world.Ui.NoMoreBalls!.Active);
        Assert.False(world.Ui.LevelFailed!.Active);
    }

    public static TheoryData<string> CardsOverPlay => new() { "Pause", "NoMoreBalls", "LevelFailed" };

    [Theory]
    [MemberData(nameof(CardsOverPlay))]
    public void A_win_takes_the_place_of_any_card_over_play(string card)
    {
        using var world = new ScreenWorld();
        world.Play(2);
        GameData.Coins = 1000;
        Menu over = card switch
        {
            "Pause" => world.Ui.Pause!,
            "NoMoreBalls" => world.Ui.NoMoreBalls!,
            _ => world.Ui.LevelFailed!,
        };
        Assert.True(over.Show());
        world.Frames(2);
        world.Board.CompleteLevel();

        Assert.False(over.Active);
        Assert.True(world.Ui.LevelCompleted!.Active);
    }

    [Fact]
    public void A_screen_the_table_does_not_know_opens_nothing()
    {
        using var world = OnMainMenu();
        Assert.False(world.Ui.Settings!.Leave(ScreenFlow.Exit.Back));
        Assert.False(world.Ui.Main!.Leave(ScreenFlow.Exit.Won));
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
    }
}
