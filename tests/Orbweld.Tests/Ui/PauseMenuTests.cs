using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

[Collection("Scene")]
public sealed class PauseMenuTests
{
    /// <summary>An endless game under way, started from the main menu.</summary>
    private static MenuWorld Playing(string adProvider = NoAdProvider.NAME)
    {
        var world = new MenuWorld(p => p.SetString(PrefKeys.AD_PROVIDER, adProvider));
        world.Settle();
        world.Click(MenuWorld.Button(world.Ui.Main!, "EndlessButton"));
        world.Settle();
        world.Host.RunUntil(() => Balls.Playing && Balls.Active, 600);
        Assert.True(Balls.Playing);
        return world;
    }

    [Fact]
    public void Pausing_stops_play_at_once_and_time_once_open_and_resuming_restores_both()
    {
        var world = Playing();
        var pause = world.Ui.Pause!;

        Assert.True(pause.Show());
        Assert.False(Balls.Active);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.False(pause.GetGemsForAdsBtn!.ActiveSelf);
        world.Settle();
        Assert.Equal(0f, world.Scene.Time.TimeScale);

        world.Click(MenuWorld.Button(pause, "ResumeButton"));
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.True(Balls.Active);
        world.Settle();
        Assert.False(pause.Active);
    }

    [Theory]
    [InlineData("MainMenuButton")]
    [InlineData("RestartButton")]
    public void The_main_menu_and_restart_buttons_wait_for_the_panel_to_open(string button)
    {
        var world = Playing();
        var pause = world.Ui.Pause!;
        pause.Show();

        // Pressed in the opening: ignored, so nothing is left half done.
        world.Click(MenuWorld.Button(pause, button));
        world.Settle();
        Assert.True(pause.Active);
        Assert.Equal(0f, world.Scene.Time.TimeScale);

        world.Click(MenuWorld.Button(pause, button));
        world.Settle();
        Assert.False(pause.Active);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        if (button == "MainMenuButton")
        {
            Assert.True(world.Ui.Main!.Active);
            Assert.False(world.Ui.Gameplay!.Active);
            Assert.False(Balls.Playing);
            Assert.False(Balls.Active);
            Assert.False(world.Ui.Black!.SceneObject.ActiveSelf);
        }
        else
        {
            world.Host.RunUntil(() => Balls.Playing, 600);
            Assert.True(Balls.Playing);
            Assert.True(world.Ui.Gameplay!.Active);
        }
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Theory]
    [InlineData(NoAdProvider.NAME)]
    [InlineData(HouseAdProvider.NAME)]
    public void The_coins_button_shows_only_with_an_ad_ready_and_its_reward_pays_a_hundred_with_the_coins_sound(string provider)
    {
        var world = Playing(provider);
        world.Host.Frames((int)(HouseAdCards.LOAD_SECONDS * 60) + 10);
        bool ready = provider == HouseAdProvider.NAME;
        Assert.Equal(ready, AdManager.i!.IsRewardReady());
        var pause = world.Ui.Pause!;
        pause.Show();
        world.Settle();
        Assert.Equal(ready, pause.GetGemsForAdsBtn!.ActiveSelf);
        if (!ready)
            return;
        int before = GameData.Coins;
        int coinSounds = 0;
        world.Host.BeforeFrame = h => coinSounds += h.FrameSounds.Count(e => e.Clip == UiClips.COINS && e.Kind == SoundEventKind.PlayOneShot);

        // The card runs its countdown while the game stands paused.
        world.Click(MenuWorld.Button(pause, "GetGemsForAdsButton"));
        world.Host.Frames((int)((HouseAdCards.REWARDED_SECONDS + 1f) * 60));
        world.Host.BeforeFrame = null;

        Assert.Equal(before + PauseMenu.GEMS_REWARD, GameData.Coins);
        Assert.Equal(1, coinSounds);
    }
}
