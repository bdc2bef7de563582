/*
 * Wraps another preference store and forwards each call to it, keeping a tally by key of SetInt
 * and SetString together so that a test can see how often a value is written.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Ui;

/// <summary>A preference store that counts the writes to each key on their way to the real one.</summary>
internal sealed class CountingStore(IPreferenceStore inner) : IPreferenceStore
{
    private readonly Dictionary<string, int> writes = new();

    /// <summary>
    /// A key that was never written gives 0.
    /// </summary>
    public int Writes(string key) => writes.GetValueOrDefault(key);

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        // Counted before the call is passed on, so a write that throws in the inner store is
        // counted too.
        writes[key] = Writes(key) + 1;
        inner.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        writes[key] = Writes(key) + 1;
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    /// <summary>
    /// Deletions are not counted as writes and leave the key's tally as it was.
    /// </summary>
    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();
}
