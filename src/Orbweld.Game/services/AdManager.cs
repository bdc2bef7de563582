using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The one door to advertisements: it keeps one interstitial and one rewarded advertisement
/// loading, paces interstitials, remembers what a rewarded advertisement was shown for and
/// announces the reward to the screen that pays it. Without an SDK nothing is ever ready, and
/// every screen already handles that.
/// </summary>
public class AdManager : Singleton<AdManager>
{
    public RewardType CurrRewardType { get; set; }

    public static event Action<RewardType> AdRewarded = delegate { };

    public static event Action RewardedAdClosed = delegate { };

    public bool RewardedAdShowed { get; set; }

    public int MaxDeltaTimeSec = 60;
#pragma warning disable IDE1006 // the manager knows these by their names
    private DateTime LastTimeShow;
    private bool bannerAdView;
#pragma warning restore IDE1006

    /// <summary>The SDK behind the manager; set before the manager starts.</summary>
    public IAdSdk Sdk { get; set; } = new NoAdSdk();

    /// <summary>Whether a banner has been asked for and not removed.</summary>
    public bool BannerShown => bannerAdView;

    protected override void Start()
    {
        LastTimeShow = DateTime.Now;
        Sdk.Initialize(this);
    }

    public void OnSdkInitialized(bool success, string error)
    {
        Scene.Log.Info($"{Sdk.Tag} OnSdkInitializedEvent, success: {success}, error: {error}");
        if (!success)
            return;
        RequestInterstitial();
        RequestRewardedAds();
    }

    public void ShowBanner()
    {
        HideBanner();
        bannerAdView = true;
        Sdk.ShowBanner();
    }

    public void HideBanner()
    {
        if (!bannerAdView)
            return;
        Sdk.DestroyBanner();
        bannerAdView = false;
    }

    public void ShowInterstitial(float delay) => StartRoutine(InterstitialRoutine(delay));

    /// <summary>Shows one when loaded and the last one was more than MaxDeltaTimeSec ago.</summary>
    public bool ShowInterstitial()
    {
        if (!Sdk.IsInterstitialReady || (DateTime.Now - LastTimeShow).TotalSeconds <= MaxDeltaTimeSec)
            return false;
        LastTimeShow = DateTime.Now;
        Sdk.ShowInterstitial();
        return true;
    }

    public bool IsRewardReady() => Sdk.IsRewardedReady;

    /// <summary>Silently ignored when none is loaded; the reward type is kept for the earned callback.</summary>
    public void ShowRewarded(RewardType rewardType)
    {
        if (!Sdk.IsRewardedReady)
            return;
        CurrRewardType = rewardType;
        Sdk.ShowRewarded();
    }

    public void RequestInterstitial() => Sdk.LoadInterstitial();

    public void RequestRewardedAds() => Sdk.LoadRewarded();

    public void OnInterstitialClosed()
    {
        Scene.Log.Info($"{Sdk.Tag} OnInterstitialHiddenEvent");
        RequestInterstitial();
    }

    public void OnInterstitialOpenFailed(string error)
    {
        Scene.Log.Info($"{Sdk.Tag} OnInterstitialDisplayFailedEvent: {error}");
        RequestInterstitial();
    }

    public void OnRewardedOpenFailed(string error)
    {
        Scene.Log.Info($"{Sdk.Tag} OnRewardedAdDisplayFailedEvent: {error}");
        RequestRewardedAds();
    }

    public void OnRewardedClosed()
    {
        Scene.Log.Info($"{Sdk.Tag} OnRewardedAdHiddenEvent");
        RequestRewardedAds();
        RewardedAdClosed();
    }

    public void OnRewardedEarned()
    {
        Scene.Log.Info($"{Sdk.Tag} OnRewardedAdReceivedRewardEvent");
        RewardedAdShowed = true;
        AdRewarded(CurrRewardType);
    }

    private IEnumerator InterstitialRoutine(float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        if (RewardedAdShowed)
        {
            RewardedAdShowed = false;
            yield break;
        }
        ShowInterstitial();
    }
}
