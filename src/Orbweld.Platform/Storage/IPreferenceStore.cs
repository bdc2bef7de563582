namespace Orbweld.Platform;

/// <summary>
/// The player's key-value preferences: integers and texts by key. Every write reaches the
/// store at once; a missing key reads as the default the caller gives.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
