namespace Orbweld.Tests;

/// <summary>Tests that touch Scene.Current, singletons or static events run one at a time.</summary>
[CollectionDefinition("Scene", DisableParallelization = true)]
public sealed class SceneCollection
{
}
