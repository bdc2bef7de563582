namespace Orbweld_Engine;

/// <summary>
/// The default: no advertisements at all. Set-up reports failure, so nothing is ever loaded and
/// every screen behaves as it does when no advertisement is ready.
/// </summary>
public sealed class NoAdProvider : IAdProvider
{
    public const string NAME = "none";

    public string Tag => "NoAds";

    public IAdUnit Interstitial { get; } = new NoAdUnit();

    public IRewardedAdUnit Rewarded { get; } = new NoAdUnit();

    public void Initialize(AdConfiguration configuration, Action<bool, string> initialized) =>
        initialized(false, "no ad provider is chosen");

    public IBannerView CreateBanner() => new NoBanner();
}
