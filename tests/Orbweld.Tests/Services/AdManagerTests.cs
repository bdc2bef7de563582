/*
 * Drives AdManager through a headless host and a scripted provider whose units count loads and
 * shows and raise their callbacks on demand. Start builds the trio, Seconds moves game time on in
 * quarter-second frames, and Restart asks for an interstitial and reports whether one was shown.
 * The tests cover set-up, the pacing between interstitials, rewards, reloading after callbacks,
 * banners and the choice of provider by its stored name.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class AdManagerTests
{
    // Quarter-second frames add up exactly, so "exactly MaxDeltaTimeSec" is exact.
    private const float FRAME = 0.25f;

    /// <summary>
    /// The object is created inactive so that the provider and the pacing are in place before
    /// SetActive(true) sets the manager going. Set-up has finished when this returns: tests read
    /// its load requests without running a frame.
    /// </summary>
    private static (HeadlessHost Host, AdManager Ads, ScriptedAdProvider Provider) Start(bool initializes = true, int maxDeltaTimeSec = 60)
    {
        var host = new HeadlessHost(seed: 1, frameSeconds: FRAME);
        var provider = new ScriptedAdProvider(initializes);
        var holder = host.Scene.CreateObject("AdManager", active: false);
        var ads = holder.AddComponent<AdManager>();
        ads.Provider = provider;
        ads.MaxDeltaTimeSec = maxDeltaTimeSec;
        holder.SetActive(true);
        return (host, ads, provider);
    }

    /// <summary>
    /// Turns seconds into whole frames: 61 seconds are 244 frames of 0.25.
    /// </summary>
    private static void Seconds(HeadlessHost host, double seconds) => host.Frames((int)Math.Round(seconds / FRAME));

    /// <summary>
    /// Marks the unit as loaded first, so a refusal comes from the manager's own rules and not from
    /// a missing advertisement. The result is read after one frame, and that frame adds 0.25
    /// seconds to the time a test has waited.
    /// </summary>
    private static bool Restart(HeadlessHost host, AdManager ads, ScriptedAdUnit interstitial)
    {
        int before = interstitial.Shows;
        interstitial.IsLoaded = true;
        ads.ShowInterstitial(0f);
        host.Frames(1);
        return interstitial.Shows > before;
    }

    [Fact]
    public void Set_up_hands_over_the_configuration_and_loads_one_of_each()
    {
        var (host, _, provider) = Start();
        Assert.Equal(new AdConfiguration(AdaptiveBanners: true, PrivacyDialog: true), provider.Configuration);
        Assert.Equal((1, 1), (provider.InterstitialUnit.LoadRequests, provider.RewardedUnit.LoadRequests));
        Assert.Contains(host.Scene.Log.Entries, e => e.Text == "Scripted OnSdkInitializedEvent, success:True, error: ");
    }

    [Fact]
    public void A_failed_set_up_loads_nothing_and_no_reward_is_ever_ready()
    {
        var (host, ads, provider) = Start(initializes: false);
        // Zero requests shows that loading hangs on a successful set-up; with success both counts
        // are 1.
        Assert.Equal((0, 0), (provider.InterstitialUnit.LoadRequests, provider.RewardedUnit.LoadRequests));
        Assert.False(ads.IsRewardReady());
        Assert.Contains(host.Scene.Log.Entries, e => e.Text == "Scripted OnSdkInitializedEvent, success:False, error: no network");
    }

    [Fact]
    public void Choosing_no_advertisements_is_said_in_one_calm_line()
    {
        var host = new HeadlessHost(seed: 1, frameSeconds: FRAME);
        // Built by hand because Start always installs the scripted provider.
        var holder = host.Scene.CreateObject("AdManager", active: false);
        var ads = holder.AddComponent<AdManager>();
        ads.Provider = new NoAdProvider();
        holder.SetActive(true);
        host.Frames(2);

        // Comparing the whole filtered list, after two frames, also fails on a repeated line.
        Assert.Equal(["NoAds no advertisements: none is chosen"], host.Scene.Log.Entries.Select(e => e.Text).Where(t => t.StartsWith("NoAds", StringComparison.Ordinal)));
        Assert.False(ads.IsRewardReady());
    }

    [Theory]
    [InlineData(30.0, false)]
    [InlineData(60.0, false)]
    [InlineData(60.25, true)]
    public void The_first_interstitial_waits_strictly_longer_than_the_pacing_after_start_up(double secondsAfterStart, bool shown)
    {
        var (host, ads, provider) = Start();
        // Leaves out the frame that Restart runs itself. For 60.0 that is 239 frames and then one
        // more, exactly 60 seconds, which is not yet enough; 60.25 is the first step beyond.
        Seconds(host, secondsAfterStart - FRAME);
        Assert.Equal(shown, Restart(host, ads, provider.InterstitialUnit));
    }

    [Fact]
    public void The_next_interstitial_waits_the_pacing_again()
    {
        var (host, ads, provider) = Start();
        Seconds(host, 61);
        Assert.True(Restart(host, ads, provider.InterstitialUnit));
        Seconds(host, 30);
        Assert.False(Restart(host, ads, provider.InterstitialUnit));
        // The refused try does not start the wait anew: 30 and 31 seconds plus the two frames of
        // Restart make 61.5 since the last show.
        Seconds(host, 31);
        Assert.True(Restart(host, ads, provider.InterstitialUnit));
    }

    [Fact]
    public void An_interstitial_that_is_not_loaded_is_not_shown_however_late()
    {
        var (host, ads, provider) = Start();
        Seconds(host, 120);
        // The wait is twice the pacing, and IsLoaded is left alone here, so only the missing load
        // can hold the interstitial back.
        Assert.False(ads.ShowInterstitial());
        Assert.Equal(0, provider.InterstitialUnit.Shows);
    }

    [Theory]
    [InlineData(RewardType.GetBalls)]
    [InlineData(RewardType.SkipLevel)]
    [InlineData(RewardType.GetGems)]
    public void An_earned_reward_is_announced_with_the_type_it_was_shown_for_and_skips_the_next_interstitial(RewardType type)
    {
        var (host, ads, provider) = Start();
        var rewards = new List<RewardType>();
        void listen(RewardType t) => rewards.Add(t);
        ads.AdRewarded += listen;
        try
        {
            provider.RewardedUnit.IsLoaded = true;
            // The type given here must come back through AdRewarded when the unit reports the
            // reward as earned; closing afterwards must not announce it again.
            ads.ShowRewarded(type);
            provider.RewardedUnit.RaiseEarned();
            provider.RewardedUnit.RaiseClosed();

            Assert.Equal([type], rewards);
            Assert.True(ads.RewardedAdShowed);
            // The pacing has run out by now, so the refusal that follows is due to the reward
            // alone. That refusal uses up RewardedAdShowed without restarting the pacing, and the
            // very next try succeeds.
            Seconds(host, 61);
            Assert.False(Restart(host, ads, provider.InterstitialUnit));
            Assert.False(ads.RewardedAdShowed);
            Assert.True(Restart(host, ads, provider.InterstitialUnit));
        }
        finally
        {
            ads.AdRewarded -= listen;
        }
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_changes_nothing()
    {
        var (_, ads, provider) = Start();
        // Set to a type other than the requested one, so that an overwrite by the refused request
        // would show.
        ads.CurrRewardType = RewardType.SkipLevel;
        ads.ShowRewarded(RewardType.GetGems);
        Assert.Equal(RewardType.SkipLevel, ads.CurrRewardType);
        Assert.Equal(0, provider.RewardedUnit.Shows);
    }

    [Fact]
    public void A_rewarded_advertisement_closed_early_pays_nothing_and_loads_the_next()
    {
        var (_, ads, provider) = Start();
        int rewards = 0, closes = 0;
        void rewarded(RewardType _) => rewards++;
        void closed() => closes++;
        ads.AdRewarded += rewarded;
        ads.RewardedAdClosed += closed;
        try
        {
            provider.RewardedUnit.IsLoaded = true;
            ads.ShowRewarded(RewardType.GetBalls);
            provider.RewardedUnit.RaiseClosed();
            // No reward, one close, and two loads: the one from set-up and the one that follows
            // the close.
            Assert.Equal((0, 1, 2), (rewards, closes, provider.RewardedUnit.LoadRequests));
            Assert.False(ads.RewardedAdShowed);
        }
        finally
        {
            ads.AdRewarded -= rewarded;
            ads.RewardedAdClosed -= closed;
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows name a callback here and the test turns
    /// the name into a call.
    /// </summary>
    public enum Callback { InterstitialLoaded, InterstitialLoadFailed, InterstitialOpened, InterstitialOpenFailed, InterstitialClosed, RewardedLoaded, RewardedLoadFailed, RewardedOpened, RewardedOpenFailed }

    [Theory]
    [InlineData(Callback.InterstitialLoaded, 1, 1, "Scripted Interstitial loaded")]
    [InlineData(Callback.InterstitialLoadFailed, 1, 1, "Scripted Interstitial failed to load: boom")]
    [InlineData(Callback.InterstitialOpened, 1, 1, "Scripted Interstitial opened")]
    [InlineData(Callback.InterstitialOpenFailed, 2, 1, "Scripted Interstitial failed to open: boom")]
    [InlineData(Callback.InterstitialClosed, 2, 1, "Scripted Interstitial closed")]
    [InlineData(Callback.RewardedLoaded, 1, 1, "Scripted Rewarded ad loaded")]
    [InlineData(Callback.RewardedLoadFailed, 1, 1, "Scripted Rewarded ad failed to load: boom")]
    [InlineData(Callback.RewardedOpened, 1, 1, "Scripted Rewarded ad opened")]
    [InlineData(Callback.RewardedOpenFailed, 1, 2, "Scripted Rewarded ad failed to open: boom")]
    public void Each_callback_logs_its_event_and_reloads_only_after_an_open_failure_or_a_close(Callback callback, int interstitialLoads, int rewardedLoads, string line)
    {
        var (host, _, provider) = Start();
        var i = provider.InterstitialUnit;
        var r = provider.RewardedUnit;
        // The last arm stands for RewardedOpenFailed, so a new member needs an arm of its own or
        // it would raise that event.
        Action raise = callback switch
        {
            Callback.InterstitialLoaded => i.RaiseLoaded,
            Callback.InterstitialLoadFailed => () => i.RaiseLoadFailed("boom"),
            Callback.InterstitialOpened => i.RaiseOpened,
            Callback.InterstitialOpenFailed => () => i.RaiseOpenFailed("boom"),
            Callback.InterstitialClosed => i.RaiseClosed,
            Callback.RewardedLoaded => r.RaiseLoaded,
            Callback.RewardedLoadFailed => () => r.RaiseLoadFailed("boom"),
            Callback.RewardedOpened => r.RaiseOpened,
            _ => () => r.RaiseOpenFailed("boom"),
        };
        raise();
        // Both units begin at one load from set-up, so a 2 means this callback asked for another,
        // and the other unit must stay at 1.
        Assert.Equal((interstitialLoads, rewardedLoads), (i.LoadRequests, r.LoadRequests));
        Assert.Equal(line, host.Scene.Log.Entries[^1].Text);
    }

    [Fact]
    public void Showing_the_banner_twice_leaves_one_view_and_hiding_without_one_does_nothing()
    {
        var (_, ads, provider) = Start();
        ads.HideBanner();
        Assert.Empty(provider.Banners);

        ads.ShowBanner();
        ads.ShowBanner();
        // The second call makes a new view and destroys the first, which leaves just the second
        // alive.
        Assert.Equal([(true, true), (true, false)], provider.Banners.Select(b => (b.LoadedOnce, b.Destroyed)));
        ads.HideBanner();
        Assert.True(provider.Banners[1].Destroyed);
        Assert.False(ads.BannerShown);
    }

    [Theory]
    [InlineData(null, NoAdProvider.NAME)]
    [InlineData("house", HouseAdProvider.NAME)]
    [InlineData("admob", NoAdProvider.NAME)]
    [InlineData("", NoAdProvider.NAME)]
    public void The_stored_provider_name_picks_the_provider_and_an_unknown_one_is_none(string? stored, string expected)
    {
        var host = new HeadlessHost(seed: 1);
        // A null row leaves the preference unset. Otherwise the name is stored before AdManager.i
        // is read, so that the provider is looked at with the name in place.
        if (stored is not null)
            host.Scene.Preferences.SetString(PrefKeys.AD_PROVIDER, stored);
        var ads = AdManager.i!;
        Assert.Equal(expected, AdProviders.Setting);
        Assert.IsType(expected == HouseAdProvider.NAME ? typeof(HouseAdProvider) : typeof(NoAdProvider), ads.Provider);
    }
}
