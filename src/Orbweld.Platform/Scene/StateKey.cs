namespace Orbweld.Platform;

/// <summary>Numbers the kinds of per-scene state, so that a scene finds its piece of a kind by index, not by a look-up.</summary>
internal static class StateKey
{
    private static int next = -1;

    internal static int Next() => Interlocked.Increment(ref next);
}
