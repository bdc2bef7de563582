namespace Orbweld_Engine;

/// <summary>A unit that never loads, so it never shows and never calls back.</summary>
internal sealed class NoAdUnit : IRewardedAdUnit
{
    public event Action Loaded { add { } remove { } }

    public event Action<string> LoadFailed { add { } remove { } }

    public event Action Opened { add { } remove { } }

    public event Action<string> OpenFailed { add { } remove { } }

    public event Action Closed { add { } remove { } }

    public event Action Earned { add { } remove { } }

    public bool IsLoaded => false;

    public void Load()
    {
    }

    public void Show()
    {
    }
}
