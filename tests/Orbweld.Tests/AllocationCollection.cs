namespace Orbweld.Tests;

/// <summary>
/// Tests that count the bytes a piece of code allocates run alone, after the rest: the runtime
/// charges some of its own lazy set-up to whichever thread happens to need it first, so a count
/// taken beside other tests can pick up work that is not the code's own. Everything else runs
/// in parallel: each scene owns its state.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string NAME = "Allocation counts";
}
