using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Ads of our own: full-screen cards about the game's modes and packs, loaded, shown, paid and
/// closed through the same callbacks an ad source raises, including a failed load when there is
/// no card. Everything runs in the scene, on the main thread.
/// </summary>
public sealed class HouseAdProvider : IAdProvider
{
    public const string NAME = "house";

    private readonly Scene scene;
    private readonly IReadOnlyList<HouseCard> cards;
    private readonly HouseAdUnit interstitial;
    private readonly HouseAdUnit rewarded;
    private int nextCard;

    public HouseAdProvider(Scene scene, IReadOnlyList<HouseCard> cards)
    {
        this.scene = scene;
        this.cards = cards;
        interstitial = new HouseAdUnit(this, HouseAdCards.INTERSTITIAL_SECONDS, rewarding: false);
        rewarded = new HouseAdUnit(this, HouseAdCards.REWARDED_SECONDS, rewarding: true);
    }

    public string Tag => "HouseAds";

    public IAdUnit Interstitial => interstitial;

    public IRewardedAdUnit Rewarded => rewarded;

    internal Scene Scene => scene;

    public void Initialize(AdConfiguration configuration, Action<bool, string> initialized) => initialized(true, "");

    public IBannerView CreateBanner() => new HouseBanner(scene, HouseAdCards.Banner);

    /// <summary>The next card in turn, or none when there are no cards.</summary>
    internal HouseCard? TakeCard()
    {
        if (cards.Count == 0)
            return null;
        var card = cards[nextCard % cards.Count];
        nextCard++;
        return card;
    }
}
