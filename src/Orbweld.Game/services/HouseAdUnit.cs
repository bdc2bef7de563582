using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One kind of house card: loading takes a short real-time wait and picks the next card; a shown
/// card counts down, and a rewarding one pays only when the countdown ran out.
/// </summary>
internal sealed class HouseAdUnit(HouseAdProvider provider, float seconds, bool rewarding) : IRewardedAdUnit
{
    private HouseCard? loaded;
    private bool loading;
    private HouseAdCard? showing;

    public event Action Loaded = delegate { };

    public event Action<string> LoadFailed = delegate { };

    public event Action Opened = delegate { };

    public event Action<string> OpenFailed = delegate { };

    public event Action Closed = delegate { };

    public event Action Earned = delegate { };

    public bool IsLoaded => loaded is not null && showing is null;

    public void Load()
    {
        if (loading || IsLoaded)
            return;
        loading = true;
        Runner().StartRoutine(LoadRoutine());
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            OpenFailed("no card is loaded");
            return;
        }
        var card = loaded!;
        loaded = null;
        showing = HouseAdCard.Open(provider.Scene, card, seconds, rewarding, OnCardEnded, OnCardClosed);
        Opened();
    }

    private IEnumerator LoadRoutine()
    {
        yield return Wait.RealSeconds(HouseAdCards.LOAD_SECONDS);
        loading = false;
        var card = provider.TakeCard();
        if (card is null)
        {
            LoadFailed("no house card to show");
            yield break;
        }
        loaded = card;
        Loaded();
    }

    private void OnCardEnded()
    {
        if (rewarding)
            Earned();
    }

    private void OnCardClosed()
    {
        showing = null;
        Closed();
    }

    /// <summary>The routines of loading live on a hidden object of their own, so a closed panel cannot stop them.</summary>
    private Behaviour Runner()
    {
        var found = provider.Scene.FindFirstObjectOfType<HouseAdRunner>();
        return found ?? provider.Scene.CreateObject("HouseAdRunner").AddComponent<HouseAdRunner>();
    }
}
