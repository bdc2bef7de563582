namespace Orbweld.Leaderboard.Tests;

/// <summary>Tests that run the game's scene touch its current-scene state and run one at a time.</summary>
[CollectionDefinition("GameScene", DisableParallelization = true)]
public sealed class GameSceneCollection
{
}
