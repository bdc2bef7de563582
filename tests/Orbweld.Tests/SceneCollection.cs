namespace Orbweld.Tests;

/// <summary>Tests that touch Scene.Current or the game's static singletons run one at a time.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection
{
}
