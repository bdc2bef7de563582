/*
 * Stands in for an ad network in tests: the units and banners it hands out stay reachable through
 * typed properties, so a test can act on the very objects the game uses.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

/// <summary>An ad source the test drives: it counts requests and raises the callbacks on demand.</summary>
public sealed class ScriptedAdProvider(bool initializes = true) : IAdProvider
{
    public string Tag => "Scripted";

    public ScriptedAdUnit InterstitialUnit { get; } = new();

    public ScriptedAdUnit RewardedUnit { get; } = new();

    public IAdUnit Interstitial => InterstitialUnit;

    public IRewardedAdUnit Rewarded => RewardedUnit;

    public AdConfiguration? Configuration { get; private set; }

    public List<ScriptedBanner> Banners { get; } = [];

    /// <summary>
    /// Answers before returning, so the caller must be ready for the callback inside its own call;
    /// a failure carries the reason "no network".
    /// </summary>
    public void Initialize(AdConfiguration configuration, Action<bool, string> initialized)
    {
        Configuration = configuration;
        initialized(initializes, initializes ? "" : "no network");
    }

    public IBannerView CreateBanner()
    {
        var banner = new ScriptedBanner();
        Banners.Add(banner);
        return banner;
    }
}
