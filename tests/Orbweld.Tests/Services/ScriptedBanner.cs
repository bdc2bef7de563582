/*
 * Records whether a banner was loaded and destroyed; each flag stays true once set.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class ScriptedBanner : IBannerView
{
    public bool LoadedOnce { get; private set; }

    public bool Destroyed { get; private set; }

    public void Load() => LoadedOnce = true;

    public void Destroy() => Destroyed = true;
}
