using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The game's one door to advertisements: sets the provider up, keeps one interstitial and one
/// rewarded advertisement loading, paces interstitials, routes a reward to the screen that asked
/// for it, and shows or removes the banner. Callbacks come on the main thread; no locks.
/// </summary>
public class AdManager : Singleton<AdManager>
{
    public RewardType CurrRewardType { get; set; }

    // Each starts with an empty handler so that raising never meets an empty list.
    public event Action<RewardType> AdRewarded = delegate { };

    public event Action RewardedAdClosed = delegate { };

    /// <summary>A reward was earned: the next interstitial request is skipped.</summary>
    public bool RewardedAdShowed { get; set; }

    /// <summary>Seconds that must pass, strictly, between two interstitials and before the first.</summary>
    public int MaxDeltaTimeSec = 120;

    /// <summary>The ad source; when none is given, the one the store names (none by default).</summary>
    public IAdProvider? Provider;

    private DateTime LastTimeShow { get; set; }

    private IBannerView? bannerAdView;
    private DateTime startLocal;

    /// <summary>The local time, moved on by the scene's real-time clock so headless runs repeat.</summary>
    private DateTime Now => startLocal + TimeSpan.FromSeconds(Time.RealtimeSinceStartup);

    protected override void Awake()
    {
        startLocal = DateTime.Now - TimeSpan.FromSeconds(Time.RealtimeSinceStartup);
        Provider ??= AdProviders.Create(AdProviders.Setting, Scene);
        LastTimeShow = Now;
        Provider.Initialize(new AdConfiguration(AdaptiveBanners: true, PrivacyDialog: true), OnSdkInitialized);
    }

    public void ShowBanner()
    {
        bannerAdView?.Destroy();
        bannerAdView = Ads.CreateBanner();
        bannerAdView.Load();
    }

    public void HideBanner()
    {
        if (bannerAdView is null)
            return;
        bannerAdView.Destroy();
        bannerAdView = null;
    }

    /// <summary>True while a banner view exists.</summary>
    public bool BannerShown => bannerAdView is not null;

    public void ShowInterstitial(float delay) => StartRoutine(ShowInterstitialRoutine(delay));

    /// <summary>Shows a loaded interstitial when strictly more than <see cref="MaxDeltaTimeSec"/> seconds passed since the last.</summary>
    public bool ShowInterstitial()
    {
        var now = Now;
        if (!Ads.Interstitial.IsLoaded || (now - LastTimeShow).TotalSeconds <= MaxDeltaTimeSec)
            return false;
        LastTimeShow = now;
        Ads.Interstitial.Show();
        return true;
    }

    public bool IsRewardReady() => Ads.Rewarded.IsLoaded;

    public void ShowRewarded(RewardType rewardType)
    {
        if (!Ads.Rewarded.IsLoaded)
            return;
        CurrRewardType = rewardType;
        Ads.Rewarded.Show();
    }

    public void RequestInterstitial() => Ads.Interstitial.Load();

    public void RequestRewardedAds() => Ads.Rewarded.Load();

    private IAdProvider Ads => Provider!;

    private IEnumerator ShowInterstitialRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (RewardedAdShowed)
        {
            RewardedAdShowed = false;
            yield break;
        }
        ShowInterstitial();
    }

    private void OnSdkInitialized(bool success, string error)
    {
        // Choosing no advertisements is no failure: one plain line says so.
        if (Provider is NoAdProvider)
        {
            Debug("no advertisements: none is chosen");
            return;
        }
        Debug("OnSdkInitializedEvent, success:" + success + ", error: " + error);
        if (!success)
            return;
        var interstitial = Ads.Interstitial;
        interstitial.Loaded += () => Debug("Interstitial loaded");
        interstitial.LoadFailed += e => Debug("Interstitial failed to load: " + e);
        interstitial.Opened += () => Debug("Interstitial opened");
        interstitial.OpenFailed += e =>
        {
            Debug("Interstitial failed to open: " + e);
            RequestInterstitial();
        };
        interstitial.Closed += () =>
        {
            Debug("Interstitial closed");
            RequestInterstitial();
        };
        RequestInterstitial();

        var rewarded = Ads.Rewarded;
        rewarded.Loaded += () => Debug("Rewarded ad loaded");
        rewarded.LoadFailed += e => Debug("Rewarded ad failed to load: " + e);
        rewarded.Opened += () => Debug("Rewarded ad opened");
        rewarded.OpenFailed += e =>
        {
            Debug("Rewarded ad failed to open: " + e);
            RequestRewardedAds();
        };
        rewarded.Closed += () =>
        {
            Debug("Rewarded ad closed");
            RequestRewardedAds();
            RewardedAdClosed?.Invoke();
        };
        rewarded.Earned += () =>
        {
            Debug("Rewarded ad earned the reward " + CurrRewardType);
            RewardedAdShowed = true;
            AdRewarded?.Invoke(CurrRewardType);
        };
        RequestRewardedAds();
    }

    private void Debug(string text) => Scene.Log.Info(Ads.Tag + " " + text);
}
