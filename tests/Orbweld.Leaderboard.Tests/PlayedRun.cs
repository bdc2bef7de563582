using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Leaderboard.Tests;

/// <summary>A real game played headless by the strong bot, as a player's game would be: its run log and the score its result gave.</summary>
public static class PlayedRun
{
    private const int MAX_FRAMES = 20_000;

    public static (byte[] Log, long Score) Level(int num, int seed, string dataPath)
    {
        var host = new HeadlessHost(seed);
        host.Scene.DataPath = dataPath;
        var game = GameScene.Build(host.Scene);
        BallTips.MeetAll();
        BallsGun.LaserEnabled = true;
        BotDriver.For(host, Bots.Create("strong", seed));
        var campaign = Campaign.Shipped.Levels;
        var level = campaign[num - 1];
        game.StartLevel(campaign, level);
        Assert.True(host.RunUntil(() => game.Ui.LevelCompleted?.Active ?? false, MAX_FRAMES), $"the bot did not clear level {num}");
        long score = LevelResult.Of(level, Balls.Score, game.Gun.Moves, LevelProgress.NewPlayer).FinalScore;
        return (game.Board.Runs.Take()!.ToBytes(), score);
    }
}
