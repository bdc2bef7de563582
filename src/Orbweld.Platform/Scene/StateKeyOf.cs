namespace Orbweld.Platform;

/// <summary>The number of the state kind <typeparamref name="T"/>, the same for every scene of the process.</summary>
internal static class StateKeyOf<T>
{
    internal static readonly int Index = StateKey.Next();
}
