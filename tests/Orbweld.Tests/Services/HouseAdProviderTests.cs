/*
 * Runs the house advertisements end to end: a real HouseAdProvider under AdManager in a headless
 * scene, with the card found in the scene and worked through its close button, the back key or the
 * controls. Time passes only through frames, so each test first waits for a card to load, then
 * shows it, then steps through its countdown. The checks cover the reward, the close callback, the
 * cards' pictures and the single banner.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class HouseAdProviderTests
{
    private const float FRAME = 0.25f;

    /// <summary>
    /// The provider and the pacing are set while the object is inactive, before SetActive(true)
    /// starts the manager. A pacing of one second keeps the waits short, and the cards are a
    /// parameter so that a test can pass an empty list.
    /// </summary>
    private static (HeadlessHost Host, AdManager Ads) Start(IReadOnlyList<HouseCard> cards)
    {
        var host = new HeadlessHost(seed: 1, frameSeconds: FRAME);
        var holder = host.Scene.CreateObject("AdManager", active: false);
        var ads = holder.AddComponent<AdManager>();
        ads.Provider = new HouseAdProvider(host.Scene, cards);
        ads.MaxDeltaTimeSec = 1;
        holder.SetActive(true);
        return (host, ads);
    }

    /// <summary>
    /// Gives null when no card is open, which the tests use as proof that it closed.
    /// </summary>
    private static HouseAdCard? Card(HeadlessHost host) => host.Scene.FindFirstObjectOfType<HouseAdCard>();

    private static void Seconds(HeadlessHost host, float seconds) => host.Frames((int)MathF.Round(seconds / FRAME));

    [Fact]
    public void A_rewarded_card_that_runs_to_its_end_pays_once_and_closes_through_its_button()
    {
        var (host, ads) = Start(HouseAdCards.Cards);
        var rewards = new List<RewardType>();
        int closes = 0;
        void rewarded(RewardType t) => rewards.Add(t);
        void closed() => closes++;
        ads.AdRewarded += rewarded;
        ads.RewardedAdClosed += closed;
        try
        {
            Assert.False(ads.IsRewardReady());
            // One frame beyond the load time, so that the load has surely finished.
            Seconds(host, HouseAdCards.LOAD_SECONDS + FRAME);
            Assert.True(ads.IsRewardReady());

            ads.ShowRewarded(RewardType.GetGems);
            var card = Card(host)!;
            // The advertisement on show is used up, so no reward is ready until the next one has
            // loaded after the close.
            Assert.False(ads.IsRewardReady());
            Assert.False(card.CloseButton!.SceneObject.ActiveSelf);
            // Stops one second before the end: nothing is paid yet and the countdown reads 1. The
            // 1.5 seconds that follow go half a second past the end.
            Seconds(host, HouseAdCards.REWARDED_SECONDS - 1f);
            Assert.Empty(rewards);
            Assert.Equal("1", card.CountdownText!.Text);

            Seconds(host, 1.5f);
            Assert.Equal([RewardType.GetGems], rewards);
            Assert.True(card.CloseButton.SceneObject.ActiveSelf);
            card.Close();
            host.Frames(1);

            Assert.Equal(1, closes);
            Assert.Null(Card(host));
            // Checked again after the close, because closing must not pay a second time.
            Assert.Equal([RewardType.GetGems], rewards);
            Seconds(host, HouseAdCards.LOAD_SECONDS + FRAME);
            Assert.True(ads.IsRewardReady());
        }
        finally
        {
            ads.AdRewarded -= rewarded;
            ads.RewardedAdClosed -= closed;
        }
    }

    [Fact]
    public void Each_card_in_turn_shows_a_picture_of_its_own()
    {
        var (host, ads) = Start(HouseAdCards.Cards);
        var shown = new List<string?>();
        // Takes as many turns as there are cards; each has to be closed before the next can load
        // and show.
        foreach (var _ in HouseAdCards.Cards)
        {
            Seconds(host, HouseAdCards.LOAD_SECONDS + FRAME);
            ads.ShowRewarded(RewardType.GetGems);
            host.Frames(1);
            var card = Card(host)!;
            // Single fails the test if the card has no child named Picture or more than one.
            string? picture = card.SceneObject.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == "Picture").GetComponent<UISprite>()!.Sprite;
            // The picture is the one of the card whose title shows.
            Assert.Equal(HouseAdCards.Cards.Single(c => c.Title.English == card.TitleText!.Text).Picture, picture);
            shown.Add(picture);
            card.Close();
            host.Frames(1);
        }

        // Both lists are sorted, so each picture must come up exactly once while the order of the
        // cards stays free.
        Assert.Equal(HouseAdCards.Cards.Select(c => c.Picture).Order(), shown.Order());
        Assert.Subset(UiSpriteNames.All.ToHashSet(), shown.Select(p => p!).ToHashSet());
    }

    [Fact]
    public void The_back_key_leaves_a_rewarded_card_early_and_forfeits_the_reward()
    {
        var (host, ads) = Start(HouseAdCards.Cards);
        int rewards = 0, closes = 0;
        void rewarded(RewardType _) => rewards++;
        void closed() => closes++;
        ads.AdRewarded += rewarded;
        ads.RewardedAdClosed += closed;
        try
        {
            Seconds(host, 1f);
            ads.ShowRewarded(RewardType.GetBalls);
            Seconds(host, 2f);
            host.PressBack();
            host.Frames(1);
            // Waits a full countdown after leaving, so that a reward paid late by the abandoned
            // card would be caught.
            Seconds(host, HouseAdCards.REWARDED_SECONDS);
            Assert.Equal((0, 1), (rewards, closes));
            Assert.False(ads.RewardedAdShowed);
        }
        finally
        {
            ads.AdRewarded -= rewarded;
            ads.RewardedAdClosed -= closed;
        }
    }

    [Fact]
    public void An_interstitial_card_shows_on_a_paced_restart_and_its_close_button_comes_after_the_countdown()
    {
        var (host, ads) = Start(HouseAdCards.Cards);
        // Two seconds cover the one-second pacing as well as the loading.
        Seconds(host, 2f);
        ads.ShowInterstitial(0f);
        host.Frames(1);
        var card = Card(host)!;
        // The first card in the list comes first, with its title in the current game language.
        Assert.Equal(HouseAdCards.Cards[0].Title.For(GameData.Language), card.TitleText!.Text);
        Assert.False(card.CloseButton!.SceneObject.ActiveSelf);
        Seconds(host, HouseAdCards.INTERSTITIAL_SECONDS + FRAME);
        Assert.True(card.CloseButton.SceneObject.ActiveSelf);
        card.Close();
        host.Frames(1);
        Assert.Null(Card(host));
        Assert.Contains(host.Scene.Log.Entries, e => e.Text == "HouseAds Interstitial closed");
    }

    [Fact]
    public void With_no_card_every_load_fails_through_the_callbacks_and_nothing_is_ready()
    {
        var (host, ads) = Start([]);
        Seconds(host, 2f);
        Assert.False(ads.IsRewardReady());
        Assert.False(ads.ShowInterstitial());
        Assert.Contains(host.Scene.Log.Entries, e => e.Text == "HouseAds Rewarded ad failed to load: no house card to show");
        Assert.Contains(host.Scene.Log.Entries, e => e.Text == "HouseAds Interstitial failed to load: no house card to show");
        // With nothing loaded the request must open no card, not even an empty one.
        ads.ShowRewarded(RewardType.GetGems);
        Assert.Null(Card(host));
    }

    [Fact]
    public void The_house_banner_is_one_view_at_a_time()
    {
        var (host, ads) = Start(HouseAdCards.Cards);
        ads.ShowBanner();
        ads.ShowBanner();
        host.Frames(1);
        // Only living objects count, so a destroyed banner that is still listed does not upset the
        // check.
        Assert.Single(host.Scene.Objects, o => o.IsAlive && o.Name == "HouseBanner");
        ads.HideBanner();
        host.Frames(1);
        Assert.DoesNotContain(host.Scene.Objects, o => o.IsAlive && o.Name == "HouseBanner");
    }

    [Fact]
    public void Keys_work_the_card_not_the_game_and_confirm_closes_it_once_it_ran_out()
    {
        var (host, ads) = Start(HouseAdCards.Cards);
        // This test steers by controls, so the scene gets a UI root and an orthographic UI camera,
        // which the other tests do without.
        host.Scene.CreateObject("UI").AddComponent<UIRoot>();
        host.Scene.Render.UiCamera = host.Scene.CreateObject("UICamera").AddComponent<Camera>();
        host.Scene.Render.UiCamera.Projection = CameraProjection.Orthographic;
        Seconds(host, 1f);
        ads.ShowRewarded(RewardType.GetBalls);
        host.Frames(2);
        Assert.True(host.Scene.Input.ControlsOnUi);

        // Confirm during the countdown must leave the card open.
        host.SetControls(new ControllerInput { Confirm = true });
        host.Frames(2);
        Assert.NotNull(Card(host));

        Seconds(host, HouseAdCards.REWARDED_SECONDS);
        host.Frames(2);
        // The card is still there after the countdown, so the early confirm was not kept for
        // later; its backdrop must also show no state tint. Only a fresh confirm closes it.
        var backdrop = Card(host)!.GetComponent<UISprite>()!;
        Assert.Equal(Color.White, backdrop.StateTint);
        host.SetControls(new ControllerInput { Confirm = true });
        host.Frames(3);
        Assert.Null(Card(host));
    }
}
