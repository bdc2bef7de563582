using System.Collections;
using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level-failed screen, for a lost level (with a skip for a rewarded advertisement when one
/// is ready) and for the end of an endless game (score, best score and all-time rank). A lost
/// level shows the stars its score reached, drawn as a loss. Under its title a line says why
/// the game ended: the shots ran out, or the field came down to the launcher.
/// </summary>
public class LevelFailedMenu : ResultMenu
{
    public TextLocalizer? LevelFailedText;
    public TextLocalizer? RankText;
    public TextLocalizer? ScoreText;
    public TextLocalizer? BestScoreText;
    public SceneObject? NewBest;
    public SceneObject? WatchAdsBtn;
    public SceneObject? AllTimeIconObj;
    public UILabel? AllTimeRankText;
    public SceneObject? AllTimeRankIndicator;
    public SceneObject? OutOfShotsText;
    public SceneObject? FieldReachedText;
    public UISprite? Card;

    /// <summary>The rows' places for an endless game's card and for a lost level's.</summary>
    public FailedLayout? Layout;
    public Transform? Header;
    public Transform[] Buttons = [];

    /// <summary>The stars the lost level's score reached, in their loss colours.</summary>
    public LevelStars? Stars;

    public override bool Show()
    {
        AdManager?.ShowBanner();
        WatchAdsBtn?.SetActive(false);
        if (!base.Show())
            return false;
        var board = Balls;
        if (Balls.EndlessMode && board is not null)
        {
            board.CreateNewRandomBalls = true;
            // A board with no balls is turned down when restored: the next start of the game
            // builds a new field instead of bringing the lost one back with its score.
            SaveSystem.SaveBalls([], 0, 0);
        }
        board?.Stop();
        CameraController?.ShowShadow();
        SetScale(LevelFailedText?.Transform, Vector3.Zero);
        SetScale(ScoreText?.Transform, Vector3.Zero);
        SetScale(BestScoreText?.Transform, Vector3.Zero);
        SetScale(NewBest?.Transform, Vector3.Zero);
        SetScale(AllTimeIconObj?.Transform, Vector3.Zero);
        NewBest?.SetActive(false);
        AllTimeIconObj?.SetActive(false);
        ShowReachedStars();
        ShowReason();
        if (Layout is not null)
            Lay(Balls.EndlessMode ? Layout.Endless : Layout.Lost);
        StartRoutine(Balls.EndlessMode ? EndlessRoutine() : LevelFailedRoutine());
        return true;
    }

    protected override void Start()
    {
        LevelFailedText?.Init();
        RankText?.Init();
        ScoreText?.Init();
        BestScoreText?.Init();
        if (AdManager is { } ads)
            ads.AdRewarded += AdManager_AdRewarded;
        var services = PlayGameServiceManager;
        if (services is not null)
        {
            services.EndlessScoreReported += EndlessScoreReported;
            services.BestAllTimeScoreLoaded += BestAllTimeScoreLoaded;
        }
    }

    protected override void OnBackPressed() => OnMainMenuPressed();

    public void OnMainMenuPressed()
    {
        if (InProcess)
            return;
        LeaveForMainMenu();
    }

    public void OnRestartPressed()
    {
        if (InProcess || !Hide())
            return;
        Balls?.Restart();
        AdManager?.ShowInterstitial(0f);
    }

    public void OnWatchAdsPressed()
    {
        if (InProcess)
            return;
        AdManager?.ShowRewarded(RewardType.SkipLevel);
    }

#pragma warning disable IDE1006 // handlers are named after the events they follow
    public void AdManager_AdRewarded(RewardType rewardType)
    {
        if (rewardType != RewardType.SkipLevel || !IsAlive)
            return;
        if (Balls?.CurrLevelProfile is not { } level || Balls.Levels?.levels is null)
            return;
        UnlockNextLevel(level);
        Hide();
        var ui = UIManager;
        if (ui?.Gameplay is null)
            return;
        // After the last level there is nothing to skip to: the player goes back to the main menu.
        if (NextLevelOf(level) is not { } next)
        {
            if (ui.Main is not null)
                ui.ShowPanel(ui.Gameplay, ui.Main);
            return;
        }
        OpenLevel(next);
    }

    /// <summary>A score the boards refused brings no rank: its row goes rather than wait for one.</summary>
    public void EndlessScoreReported(bool success)
    {
        if (!IsAlive)
            return;
        if (success)
            PlayGameServiceManager?.LoadBestAllTime();
        else
            AllTimeIconObj?.SetActive(false);
    }

    public void BestAllTimeScoreLoaded(int score, int rank)
    {
        if (!IsAlive)
            return;
        AllTimeRankIndicator?.SetActive(false);
        if (AllTimeRankText is not null)
            AllTimeRankText.Text = rank.ToString(CultureInfo.InvariantCulture);
    }
#pragma warning restore IDE1006

    private IEnumerator LevelFailedRoutine()
    {
        LevelFailedText?.SceneObject.SetActive(true);
        RankText?.SceneObject.SetActive(false);
        yield return null;
        if (LevelFailedText is not null)
            Scene.Tweens.Scale(LevelFailedText.Transform, Vector3.One, 0.5f, Ease.EaseInOutElastic, 0.1f);
        // The score a lost level reached shows under its stars, as on a won level's card.
        ScoreText?.SetText(Balls.Score);
        if (ScoreText is not null)
            Scene.Tweens.Scale(ScoreText.Transform, Vector3.One, 0.5f, Ease.EaseInOutElastic, 0.3f);
        yield return null;
        var level = Balls?.CurrLevelProfile;
        bool nextExists = level is not null && level.Num < (Balls?.Levels?.levels.Count ?? 0);
        if (level is not null && level.Num == GameData.MaxLevel && nextExists && (AdManager?.IsRewardReady() ?? false))
            WatchAdsBtn?.SetActive(true);
    }

    private IEnumerator EndlessRoutine()
    {
        LevelFailedText?.SceneObject.SetActive(false);
        RankText?.SceneObject.SetActive(true);
        yield return null;
        // The rank comes from the signed-in player's boards: signed out, nothing would ever fill it in.
        AllTimeIconObj?.SetActive(PlayGameServiceManager?.Authenticated ?? false);
        AllTimeRankIndicator?.SetActive(true);
        if (AllTimeRankText is not null)
            AllTimeRankText.Text = string.Empty;
        int score = Balls.Score;
        if (AllTimeIconObj is not null)
            Scene.Tweens.Scale(AllTimeIconObj.Transform, Vector3.One, 0.5f, Ease.Spring, 0.7f);
        ScoreText?.SetText(score);
        if (ScoreText is not null)
            Scene.Tweens.Scale(ScoreText.Transform, Vector3.One, 0.5f, Ease.EaseInOutElastic, 0.5f);
        BestScoreText?.SetText(GameData.BestScore);
        if (BestScoreText is not null)
            Scene.Tweens.Scale(BestScoreText.Transform, Vector3.One, 0.5f, Ease.EaseInOutElastic, 1f);
        yield return Wait.Seconds(2f);
        if (GameData.BestScore < score)
        {
            GameData.BestScore = score;
            if (NewBest is not null)
            {
                NewBest.SetActive(true);
                Scene.Tweens.Scale(NewBest.Transform, Vector3.One, 0.5f, Ease.Spring);
            }
            BestScoreText?.SetText(GameData.BestScore);
            // The display under the card shows the best too: it agrees with the card's new one.
            UIManager?.Gameplay?.ShowBestScore();
        }
        PlayGameServiceManager?.ReportBestEndlessScore(score);
        // Only a game from a new field can be played again from its log; one carried on from a save stays on the local boards.
        if (Balls?.Runs.Take() is { Mode: RunMode.Endless } run)
            PlayGameServiceManager?.ReportRun(0, score, run.ToBytes());
        yield return null;
    }

    /// <summary>
    /// A level with its shots spent was lost for want of them; any other end (and every end of
    /// the endless game, which has no count) came when the field reached the launcher.
    /// </summary>
    private void ShowReason()
    {
        var gun = Balls.Gun;
        bool outOfShots = !Balls.EndlessMode && gun is not null && gun.Moves <= 0 && (Balls?.LimitShots ?? false);
        OutOfShotsText?.SetActive(outOfShots);
        FieldReachedText?.SetActive(!outOfShots);
    }

    /// <summary>A lost level keeps the stars it reached, shown at once, not counted up like a win.</summary>
    private void ShowReachedStars()
    {
        if (Stars is null)
            return;
        var level = Balls?.CurrLevelProfile;
        if (Balls.EndlessMode || level is null)
        {
            Stars.SceneObject.SetActive(false);
            return;
        }
        Stars.SceneObject.SetActive(true);
        Stars.Show(level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore);
        int reached = Stars.StarsFor(Balls.Score);
        for (int k = 0; k < reached && k < Stars.Stars.Length; k++)
        {
            Stars.Stars[k].SetActive(true);
            Stars.Stars[k].Transform.LocalScale = Vector3.One;
        }
        Stars.StarsCount = reached;
    }

    private void Lay(FailedCardLayout layout)
    {
        if (Card is not null)
            Card.Size = new Vector2(Card.Size.X, layout.Height);
        SetY(Header, layout.Top);
        SetY(LevelFailedText?.Transform, layout.Top);
        SetY(RankText?.Transform, layout.Top);
        SetY(OutOfShotsText?.Transform, layout.Reason);
        SetY(FieldReachedText?.Transform, layout.Reason);
        SetY(Stars?.Transform, layout.Stars);
        SetY(ScoreText?.Transform, layout.Score);
        foreach (var button in Buttons)
            SetY(button, layout.Buttons);
    }

    private static void SetY(Transform? transform, float y)
    {
        if (transform is not null)
            transform.LocalPosition = transform.LocalPosition with { Y = y };
    }

    private static void SetScale(Transform? transform, Vector3 scale)
    {
        if (transform is not null)
            transform.LocalScale = scale;
    }
}
