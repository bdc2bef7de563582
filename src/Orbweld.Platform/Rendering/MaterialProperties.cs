namespace Orbweld.Platform;

/// <summary>
/// Named float properties of one renderer's material (such as "_DisplacementPower"), handed to
/// the host with each draw command. A renderer has a handful at most, so a flat list beats a
/// dictionary and setting a known name never allocates.
/// </summary>
public sealed class MaterialProperties
{
    private readonly List<KeyValuePair<string, float>> values = new();

    public int Count => values.Count;

    public string GetName(int index) => values[index].Key;

    public float GetValue(int index) => values[index].Value;

    public void SetFloat(string name, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int index = IndexOf(name);
        if (index >= 0)
            values[index] = new KeyValuePair<string, float>(name, value);
        else
            values.Add(new KeyValuePair<string, float>(name, value));
    }

    public float GetFloat(string name, float fallback = 0f)
    {
        int index = IndexOf(name);
        return index >= 0 ? values[index].Value : fallback;
    }

    public bool Has(string name) => IndexOf(name) >= 0;

    public void Clear() => values.Clear();

    private int IndexOf(string name)
    {
        for (int i = 0; i < values.Count; i++)
        {
            if (string.Equals(values[i].Key, name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
