namespace Orbweld.Desktop.Tests;

/// <summary>Tests that build the game's scene touch its static flags and singletons: one at a time.</summary>
[CollectionDefinition("Game scene", DisableParallelization = true)]
public sealed class GameSceneCollection
{
}
