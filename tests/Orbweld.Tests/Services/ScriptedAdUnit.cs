/*
 * Plays a rewarded ad in tests: it counts load and show requests, and raises an event just when
 * the test calls the matching Raise method.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class ScriptedAdUnit : IRewardedAdUnit
{
    public event Action Loaded = delegate { };

    public event Action<string> LoadFailed = delegate { };

    public event Action Opened = delegate { };

    public event Action<string> OpenFailed = delegate { };

    public event Action Closed = delegate { };

    public event Action Earned = delegate { };

    public bool IsLoaded { get; set; }

    public int LoadRequests { get; private set; }

    public int Shows { get; private set; }

    public void Load() => LoadRequests++;

    public void Show()
    {
        Shows++;
        // Showing uses up the ad, so the test sets IsLoaded again before a second show; neither
        // Load nor RaiseLoaded touches it.
        IsLoaded = false;
    }

    public void RaiseLoaded() => Loaded();

    public void RaiseLoadFailed(string error) => LoadFailed(error);

    public void RaiseOpened() => Opened();

    public void RaiseOpenFailed(string error) => OpenFailed(error);

    public void RaiseClosed() => Closed();

    public void RaiseEarned() => Earned();
}
