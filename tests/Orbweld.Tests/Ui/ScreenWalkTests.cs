using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// A player's road through the game's own screens, pressing buttons where they are drawn and the
/// back key on every screen: start, main menu, a won first level with its tutorial, the next level
/// lost after buying more shots, a restart, the main menu again, and an endless game to its end.
/// </summary>
public sealed class ScreenWalkTests
{
    /// <summary>Level 1 is two red balls under anchors, so one red shot straight up clears it; level 2 holds on for a few shots.</summary>
    private static List<Level> Levels()
    {
        var levels = ScreenWorld.Plain(3);
        var first = new Level { Num = 1, FirstStarScore = 10, SecondStarScore = 20, ThirdStarScore = 30 };
        for (int col = 0; col < Level.MAX_COLS; col++)
            first.SetBall(col, 0, BallType.Anchor);
        foreach (int col in new[] { 5, 6 })
        {
            first.SetBall(col, 1, BallType.Simple);
            first.SetColor(col, 1, BallColor.Red);
        }
        levels[0] = first;
        return levels;
    }

    private static Vector2 Above(ScreenWorld world, Vector2 worldPoint)
    {
        var p = world.Scene.Render.GameCamera!.WorldToScreenPoint(new Vector3(worldPoint, 0f));
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void Start_to_a_win_a_loss_and_back_to_the_main_menu_through_the_screens()
    {
        using var world = new ScreenWorld(Levels());
        var ui = world.Ui;
        world.Settle();
        world.Back();
        world.Settle();
        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
        world.Back();
        Assert.Equal(["MainMenu"], world.ActivePanels());

        world.Click(ui.Main!, "PlayButton");
        world.Settle();
        Assert.Equal(["LevelListMenu"], world.ActivePanels());
        world.Click(ui.LevelList!, "Level1");
        world.Until(() => ui.Gameplay!.Active && !ui.LevelList!.Active);
        world.Until(() => Balls.Active && !world.Gun.Charging);
        Assert.Equal(["GameplayMenu"], world.ActivePanels());
        Assert.Equal(1, world.Board.CurrLevelProfile!.Num);
        var guide = ui.Gameplay!.Guide!.SceneObject;
        Assert.True(guide.ActiveSelf);

        // The guide goes with the first shot, fired up between the two red balls, which wins the level.
        var target = (world.Board.GetPos(5, 1) + world.Board.GetPos(6, 1)) / 2f;
        world.Host.Tap(Above(world, target));
        world.Until(() => ui.LevelCompleted!.Active, 8f);
        Assert.False(guide.ActiveSelf);
        world.Until(() => !ui.LevelCompleted!.Processing, 20f);
        Assert.True(ui.LevelCompleted!.Stars!.StarsCount > 0);
        Assert.Equal(ui.LevelCompleted.Stars.StarsCount, GameData.GetLevelStars(1));
        Assert.Equal(2, GameData.MaxLevel);

        world.Seconds(0.6f);
        world.Click(ui.LevelCompleted, "NextLevelButton");
        world.Settle();
        world.Until(() => Balls.Active && !world.Gun.Charging);
        Assert.Equal(2, world.Board.CurrLevelProfile!.Num);
        Assert.Equal(["GameplayMenu"], world.ActivePanels());

        // The back key pauses play; on the pause panel it resumes.
        world.Back();
        world.Settle();
        Assert.Equal(["GameplayMenu", "PauseMenu"], world.ActivePanels());
        world.Back();
        world.Settle();
        Assert.Equal(["GameplayMenu"], world.ActivePanels());

        GameData.Coins = 1000;
        world.Gun.Moves = 1;
        world.Until(() => Balls.Active && !world.Gun.Charging);
        world.Host.Tap(Above(world, world.Board.GetPos(0, 8)));
        world.Until(() => ui.NoMoreBalls!.Active);
        world.Settle();
        world.Click(ui.NoMoreBalls!, "GetBallsForCoinsButton");
        world.Settle();
        Assert.Equal(1000 - ui.NoMoreBalls!.BallsPrice, GameData.Coins);
        Assert.Equal(NoMoreBallsMenu.REWARDED_BALLS_COUNT, world.Gun.Moves);
        Assert.True(Balls.Playing);

        // Spent again, the offer's back key gives up and the level is lost.
        world.Gun.Moves = 1;
        world.Until(() => Balls.Active && !world.Gun.Charging);
        world.Host.Tap(Above(world, world.Board.GetPos(11, 8)));
        world.Until(() => ui.NoMoreBalls!.Active);
        world.Settle();
        world.Back();
        world.Settle();
        Assert.Equal(["GameplayMenu", "LevelFailedMenu"], world.ActivePanels());

        world.Click(ui.LevelFailed!, "RestartButton");
        world.Settle();
        world.Until(() => Balls.Active && !world.Gun.Charging);
        Assert.Equal(["GameplayMenu"], world.ActivePanels());
        Assert.Equal(2, world.Board.CurrLevelProfile!.Num);

        ui.LevelFailed!.Show();
        world.Settle();
        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
        Assert.False(Balls.Playing);
    }

    [Fact]
    public void An_endless_game_to_its_end_stores_the_best_score_and_leads_back_to_the_main_menu()
    {
        using var world = new ScreenWorld();
        var ui = world.Ui;
        ui.LoginMenu!.Active = false;
        ui.DailyBonus!.Active = false;
        world.Settle();
        world.Click(ui.Main!, "EndlessButton");
        world.Settle();
        world.Until(() => Balls.Active && !world.Gun.Charging);
        Assert.True(Balls.EndlessMode);
        Assert.False(ui.Gameplay!.BallsTextObj!.ActiveSelf);

        world.Board.AddScore(120, 1);
        ui.LevelFailed!.Show();
        world.Seconds(2.5f);
        Assert.Equal(120, GameData.BestScore);
        Assert.True(ui.LevelFailed.NewBest!.ActiveSelf);

        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
    }
}
