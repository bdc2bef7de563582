namespace Orbweld.Tests;

/// <summary>Tests that touch the current scene or the game's static state run one at a time.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection
{
}
