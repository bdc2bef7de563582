namespace Orbweld.Platform;

/// <summary>
/// Physics layer names and their numbers (0..31). Layer 0 is "Default"; other names get the
/// next free number the first time they are asked for. Names are designer constants, so the
/// table is process-wide.
/// </summary>
public static class Layers
{
    public const int DEFAULT = 0;
    public const int ALL = ~0;

    private static readonly object gate = new();
    private static readonly List<string> names = new() { "Default" };

    public static int Index(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (gate)
        {
            int index = names.IndexOf(name);
            if (index >= 0)
                return index;
            if (names.Count >= 32)
                throw new InvalidOperationException($"no physics layer left for '{name}': 32 are in use");
            names.Add(name);
            return names.Count - 1;
        }
    }

    public static string Name(int index)
    {
        lock (gate)
            return index >= 0 && index < names.Count ? names[index] : string.Empty;
    }

    public static int Mask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
            mask |= 1 << Index(name);
        return mask;
    }
}
