/*
 * Drives the pause panel inside a full headless game and checks the clock's time scale together
 * with the static play flags on Balls. Paused starts level 2, presses back and gives the panel
 * time to open; tests that need another moment or mode call Back themselves. A test then presses a
 * button or calls a handler of the panel directly, and asserts what became of the clock and the
 * board. Disposing the world at the end also asserts that the scene counted no errors.
 */
using Orbweld.Tests.Services;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The pause panel: play frozen while it is open, and every way out lets time run again.</summary>
public sealed class PauseMenuTests
{
    private static PauseMenu Paused(ScreenWorld world)
    {
        world.Play(2);
        world.Back();
        var pause = world.Ui.Pause!;
        Assert.True(pause.Active);
        Assert.False(Balls.Active);
        // The board is already inactive right after the back press, but the time scale is read
        // only after 40 frames of 1/60 s, about 0.67 s, which lets the panel finish opening.
        world.Frames(40);
        Assert.Equal(0f, world.Scene.Time.TimeScale);
        return pause;
    }

    [Fact]
    public void Resuming_lets_time_run_and_the_board_play_again()
    {
        using var world = new ScreenWorld();
        Paused(world);
        world.Click(world.Ui.Pause!, "ResumeButton");
        // Read before Settle, so time must run again from the press itself and not only once the
        // panel has closed.
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.True(Balls.Active);
        world.Settle();
        Assert.Equal(["GameplayMenu"], world.ActivePanels());
    }

    [Fact]
    public void Leaving_for_the_main_menu_stops_the_game_with_time_running()
    {
        using var world = new ScreenWorld();
        Paused(world);
        world.Click(world.Ui.Pause!, "MainMenuButton");
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        // Balls.Active is false during a mere pause too, while Balls.Playing stays true there, so
        // both must be false to show that the game has ended.
        Assert.False(Balls.Active || Balls.Playing);
    }

    [Fact]
    public void Restarting_an_endless_game_builds_it_again_with_time_running()
    {
        using var world = new ScreenWorld();
        world.Game.StartEndless(newBoard: false);
        world.Until(() => Balls.Active && !world.Gun.Charging);
        world.Back();
        world.Frames(40);
        // A score other than zero makes the later check for 0 prove that the game was rebuilt and
        // not just resumed.
        Balls.Score = 500;
        world.Click(world.Ui.Pause!, "RestartButton");
        Assert.True(Balls.Loading);
        world.Until(() => Balls.Active);
        Assert.Equal(0, Balls.Score);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
    }

    [Fact]
    public void A_pause_while_the_level_is_still_loading_keeps_the_board_still_until_resumed()
    {
        using var world = new ScreenWorld();
        world.Game.StartLevel(Levels.i!.levels, Levels.i.levels[1]);
        world.Until(() => Balls.Playing && Balls.Loading);
        world.Back();
        Assert.True(world.Ui.Pause!.Active);
        // Loading still finishes during these six seconds at time scale 0, yet the board must stay
        // inactive until the resume press.
        world.Seconds(6f);
        Assert.False(Balls.Loading);
        Assert.False(Balls.Active);
        Assert.Equal(0f, world.Scene.Time.TimeScale);
        world.Click(world.Ui.Pause!, "ResumeButton");
        Assert.True(Balls.Active);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
    }

    [Fact]
    public void Main_menu_and_restart_wait_until_the_panel_has_opened()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        world.Back();
        var pause = world.Ui.Pause!;
        // Only the one frame inside Back has run, so the panel is still opening when the handlers
        // are called. The black overlay staying inactive shows that neither call began a change of
        // screen.
        pause.OnMainMenuPressed();
        pause.OnRestartPressed();
        world.Frames(40);
        Assert.True(pause.Active);
        Assert.True(Balls.Playing);
        Assert.False(world.Ui.Black!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_rewarded_advertisement_when_ready_pays_a_hundred_coins()
    {
        using var world = new ScreenWorld();
        var provider = new ScriptedAdProvider();
        provider.RewardedUnit.IsLoaded = true;
        AdManager.i!.Provider = provider;
        var pause = Paused(world);
        Assert.True(pause.GetGemsForAdsBtn!.ActiveSelf);
        int coins = GameData.Coins;
        world.Click(pause, "GetGemsForAdsButton");
        Assert.Equal(1, provider.RewardedUnit.Shows);
        // The scripted provider only counts the show, so the reward is raised by hand, and the
        // coins are compared with the amount held before the press.
        pause.AdManager_AdRewarded(RewardType.GetGems);
        Assert.Equal(coins + PauseMenu.GEMS_REWARD, GameData.Coins);
    }
}
