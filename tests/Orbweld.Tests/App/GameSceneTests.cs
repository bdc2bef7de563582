using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.App;

[Collection("Scene")]
public sealed class GameSceneTests
{
    [Fact]
    public void The_built_scene_places_every_manager_and_tops_the_coins_up_at_start()
    {
        var host = new HeadlessHost(3);
        var game = GameScene.Build(host.Scene);
        Levels.i!.levels.AddRange(LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, "test-levels.txt")));
        game.Board.CurrLevelProfile = Levels.i.levels[0];
        game.Board.LoadLevel();
        host.Frames(30);

        Assert.DoesNotContain(host.Scene.Log.Entries, e => e.Text.StartsWith("[Singleton]", StringComparison.Ordinal));
        Assert.Equal(GameData.i!.StartGems, GameData.Coins);
        Assert.Equal(0, host.Scene.ErrorCount);
    }
}
