using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The out-of-shots offer: 14 more shots for coins, or for a rewarded advertisement when one is
/// ready, against a draining ring. Closed with shots bought, play resumes when it has closed;
/// closed otherwise, the failed screen opens. The countdown stops on every way out and while an
/// advertisement is shown, and a purchase counts once.
/// </summary>
public class NoMoreBallsMenu : Menu
{
    public const int REWARDED_BALLS_COUNT = 14;

    public CircleTimer? Timer;

    /// <summary>Coins for one set of extra shots; the one price is the screens' designer value.</summary>
    public int BallsPrice = UiSettings.BALLS_PRICE;
#pragma warning disable IDE1006 // the scene knows these by their names
    public SceneObject? coinsCaption;
    public SceneObject? adsCaption;
    public SceneObject? GetBallsForCoinsBtn;
    public SceneObject? GetBallsForAdBtn;
    private bool getBalls;
#pragma warning restore IDE1006
    private bool watchingAd;

    /// <summary>The player can pay with coins, or a rewarded advertisement is ready.</summary>
    public bool CanShow => GameData.Coins >= BallsPrice || (AdManager?.IsRewardReady() ?? false);

    public override bool Show()
    {
        if (UIManager?.LevelCompleted?.Active ?? false)
            return false;
        getBalls = false;
        watchingAd = false;
        if (!base.Show())
            return false;
        Balls?.Hold(true);
        Timer?.StartTimer();
        bool coins = GameData.Coins >= BallsPrice;
        coinsCaption?.SetActive(coins);
        GetBallsForCoinsBtn?.SetActive(coins);
        adsCaption?.SetActive(!coins);
        GetBallsForAdBtn?.SetActive(!coins);
        return true;
    }

    /// <summary>Closing without shots bought leads to the failed screen.</summary>
    public override bool Hide()
    {
        if (!SceneObject.ActiveSelf || InProcess)
            return false;
        Timer?.StopTimer();
        var ui = UIManager;
        var gun = Balls.Gun;
        if (!(ui?.LevelCompleted?.Active ?? false) && gun is not null && gun.Moves <= 0)
            ui?.LevelFailed?.Show();
        return base.Hide();
    }

    /// <summary>Wired when the panel first wakes, which its first showing does at the latest.</summary>
    protected override void Awake()
    {
        if (AdManager.i is { } ads)
        {
            ads.AdRewarded += AdManager_AdRewarded;
            ads.RewardedAdClosed += AdManager_RewardedAdClosed;
        }
        if (Timer is not null)
            Timer.OnFinished += Timer_OnFinished;
        HideCompleted += NoMoreBallsMenu_HideCompleted;
    }

    protected override void OnBackPressed() => OnCancelPressed();

    public override void OnClosePressed() => Hide();

    public void OnOkPressed()
    {
        if (InProcess)
            return;
        if (GameData.Coins < BallsPrice)
            OnGetMoreBallsForAds();
        else
            OnGetMoreBallsForCoins();
    }

    /// <summary>Ignored while a transition runs or when the coins are short: a second click must not pay twice.</summary>
    public void OnGetMoreBallsForCoins()
    {
        var gun = Balls.Gun;
        if (InProcess || !SceneObject.ActiveSelf || GameData.Coins < BallsPrice || gun is null)
            return;
        gun.Moves = REWARDED_BALLS_COUNT;
        gun.Charge(false);
        getBalls = true;
        GameData.Coins -= BallsPrice;
        Hide();
    }

    /// <summary>The countdown waits while the advertisement shows.</summary>
    public void OnGetMoreBallsForAds()
    {
        var ads = AdManager;
        if (InProcess || ads is null || !ads.IsRewardReady())
            return;
        Timer?.StopTimer();
        watchingAd = true;
        ads.ShowRewarded(RewardType.GetBalls);
    }

    public void OnCancelPressed()
    {
        if (InProcess)
            return;
        getBalls = false;
        Timer?.StopTimer();
        if (Hide())
            UIManager?.LevelFailed?.Show();
    }

    public void OnMainMenuPressed()
    {
        if (InProcess)
            return;
        Timer?.StopTimer();
        Balls?.Stop();
        base.Hide();
        var ui = UIManager;
        if (ui?.Gameplay is not null && ui.AfterPlay is { } next)
            ui.ShowPanel(ui.Gameplay, next);
    }

    public void OnRestartPressed()
    {
        if (InProcess)
            return;
        Timer?.StopTimer();
        if (!base.Hide())
            return;
        Balls?.Restart();
        AdManager?.ShowInterstitial(0f);
    }

    /// <summary>Paid only while the offer is open: a reward arriving after it closed would be shots for a game already over.</summary>
#pragma warning disable IDE1006 // handlers are named after the events they follow
    public void AdManager_AdRewarded(RewardType rewardType)
    {
        if (rewardType != RewardType.GetBalls || !IsAlive || !SceneObject.ActiveSelf || InProcess)
            return;
        var gun = Balls.Gun;
        if (gun is null)
            return;
        watchingAd = false;
        getBalls = true;
        gun.Moves = REWARDED_BALLS_COUNT;
        gun.Charge(false);
        Hide();
    }

    private void AdManager_RewardedAdClosed()
    {
        if (!IsAlive || !watchingAd)
            return;
        watchingAd = false;
        if (SceneObject.ActiveSelf && !InProcess && !getBalls)
            Timer?.StartTimer();
    }

    public void Timer_OnFinished()
    {
        if (!SceneObject.ActiveSelf || InProcess)
            return;
        Hide();
    }

    private void NoMoreBallsMenu_HideCompleted()
    {
        if (!getBalls)
            return;
        Balls?.Resume();
    }
#pragma warning restore IDE1006
}
