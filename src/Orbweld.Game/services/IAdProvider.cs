namespace Orbweld_Engine;

/// <summary>
/// What the game asks of an ad source, and no more: set-up with a build configuration, one
/// interstitial and one rewarded unit, and banner views. Every callback arrives on the game's
/// main thread, as the ad manager takes no locks.
/// </summary>
public interface IAdProvider
{
    /// <summary>The provider's tag, at the head of the manager's log lines.</summary>
    string Tag { get; }

    /// <summary>Reports completion once, with a success flag and the error's text (empty on success).</summary>
    void Initialize(AdConfiguration configuration, Action<bool, string> initialized);

    IAdUnit Interstitial { get; }

    IRewardedAdUnit Rewarded { get; }

    /// <summary>A banner view of the standard size at the bottom centre of the screen, not yet loaded.</summary>
    IBannerView CreateBanner();
}
