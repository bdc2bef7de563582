namespace Orbweld_Engine;

/// <summary>The desktop has no advertisements: set-up fails at once and nothing is ever loaded.</summary>
public sealed class NoAdSdk : IAdSdk
{
    public string Tag => "[Ads]";

    public void Initialize(AdManager manager) => manager.OnSdkInitialized(false, "no advertisement SDK on this platform");

    public bool IsInterstitialReady => false;

    public bool IsRewardedReady => false;

    public void LoadInterstitial()
    {
    }

    public void LoadRewarded()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowRewarded()
    {
    }

    public void ShowBanner()
    {
    }

    public void DestroyBanner()
    {
    }
}
