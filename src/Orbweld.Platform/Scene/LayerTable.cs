namespace Orbweld.Platform;

/// <summary>
/// A scene's physics layer names and their numbers (0..31). Layer 0 is "Default"; other names
/// get the next free number the first time they are asked for, so a scene built the same way
/// numbers its layers the same way, and each new scene starts from "Default" alone.
/// </summary>
public sealed class LayerTable
{
    private readonly object gate = new();
    private readonly List<string> names = new() { "Default" };

    public int Index(string name)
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

    public string Name(int index)
    {
        lock (gate)
            return index >= 0 && index < names.Count ? names[index] : string.Empty;
    }

    public int Mask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (var name in layerNames)
            mask |= 1 << Index(name);
        return mask;
    }
}
