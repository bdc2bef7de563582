namespace Orbweld_Engine;

/// <summary>
/// What the game asks of an advertisement SDK. It answers on the game's thread through the
/// <see cref="AdManager"/> callbacks; "ready" is true only when a show request will display one.
/// </summary>
public interface IAdSdk
{
    /// <summary>The SDK's tag, at the start of its log lines.</summary>
    string Tag { get; }

    /// <summary>Starts the SDK; it answers once through <see cref="AdManager.OnSdkInitialized"/>.</summary>
    void Initialize(AdManager manager);

    bool IsInterstitialReady { get; }

    bool IsRewardedReady { get; }

    void LoadInterstitial();

    void LoadRewarded();

    void ShowInterstitial();

    void ShowRewarded();

    void ShowBanner();

    void DestroyBanner();
}
