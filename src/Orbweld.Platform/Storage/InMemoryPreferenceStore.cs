/*
 * Integers and texts sit in two dictionaries, with a key in at most one of them, so reading a key
 * as the other type gives the caller's default.
 */
namespace Orbweld.Platform;

/// <summary>A preference store that lives as long as the process: for tests and headless runs.</summary>
public sealed class InMemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, string> texts = new();

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        // After SetString("a", "x"), SetInt("a", 5) must drop the text, or GetString("a") would
        // still return "x".
        texts.Remove(key);
        ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        // A null is stored as an empty text, so HasKey still finds the key.
        texts[key] = value ?? string.Empty;
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || texts.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        texts.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        texts.Clear();
    }
}
