using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The pause panel over play. Play stops as it opens and the game's time stands still once it
/// is open; every way out (resume, restart, main menu) sets time going again.
/// </summary>
public class PauseMenu : Menu
{
    public const int GEMS_REWARD = 100;

    public SceneObject? GetGemsForAdsBtn;
#pragma warning disable IDE1006 // the scene knows these by their names
    private SoundSource? soundSource;
#pragma warning restore IDE1006
    public string? GemsAdded;
    private bool subscribed;

    public override bool Show()
    {
        var ui = UIManager.i;
        if (ui?.LevelCompleted is { } completed && completed.IsActiveAndEnabled)
            return false;
        if (!base.Show())
            return false;
        CameraController.i?.ShowShadow();
        if (ui?.Info is { Active: true } info)
            info.Hide();
        Balls.Active = false;
        GetGemsForAdsBtn?.SetActive(AdManager.i?.IsRewardReady() ?? false);
        return true;
    }

    public override bool Hide()
    {
        AdManager.i?.HideBanner();
        if (!base.Hide())
            return false;
        CameraController.i?.HideShadow();
        GameManager.i?.setTimeScale(1f);
        Balls.Active = true;
        return true;
    }

    public void OnResumePressed() => Hide();

    /// <summary>
    /// Ignored while the panel is still opening: its Hide would be refused, and the change of
    /// screen, waiting on game time that the open panel then stops, would stall half black.
    /// </summary>
    public void OnMainMenuPressed()
    {
        var ui = UIManager.i;
        if (InProcess || !Hide())
            return;
        Balls.Playing = false;
        Balls.Active = false;
        GameManager.i?.setTimeScale(1f);
        if (ui?.Gameplay is not null && ui.Main is not null)
            ui.ShowPanel(ui.Gameplay, ui.Main);
    }

    public void OnRestartPressed()
    {
        if (InProcess || !Hide())
            return;
        Balls.Playing = false;
        if (Balls.i is { } board)
        {
            if (Balls.EndlessMode)
                board.CreateNewRandomBalls = true;
            board.LoadLevel();
        }
        AdManager.i?.ShowInterstitial(0f);
    }

    public void OnWatchAdsPressed()
    {
        if (InProcess)
            return;
        AdManager.i?.ShowRewarded(RewardType.GetGems);
    }

    protected override void OnBackPressed() => Hide();

    /// <summary>When the panel first comes up: before its first opening can complete.</summary>
    protected override void Awake()
    {
        if (subscribed)
            return;
        subscribed = true;
        ShowCompleted += () => GameManager.i?.setTimeScale(0f);
        AdManager.AdRewarded += AdManager_AdRewarded;
    }

#pragma warning disable IDE1006 // named after the event it follows
    private void AdManager_AdRewarded(RewardType rewardType)
#pragma warning restore IDE1006
    {
        // The ad manager's event outlives a scene; a panel of an earlier run pays nothing into this one.
        if (rewardType != RewardType.GetGems || !IsAlive || !ReferenceEquals(Scene, Scene.Current))
            return;
        soundSource ??= GetComponent<SoundSource>();
        if (GemsAdded is not null)
            soundSource?.PlayOneShot(GemsAdded);
        GameData.Coins += GEMS_REWARD;
    }
}
