namespace Orbweld_Engine;

/// <summary>One kind of full-screen advertisement: load, ask whether loaded, show, and hear how it went.</summary>
public interface IAdUnit
{
    event Action Loaded;

    event Action<string> LoadFailed;

    event Action Opened;

    event Action<string> OpenFailed;

    event Action Closed;

    /// <summary>True only when <see cref="Show"/> will display an advertisement.</summary>
    bool IsLoaded { get; }

    void Load();

    void Show();
}
