using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The pause panel over play: play stops at once and time stands still once the panel is open;
/// every way out (resume, restart, main menu) lets time run again. A rewarded advertisement,
/// when one is ready, pays coins.
/// </summary>
public class PauseMenu : Menu
{
    public const int GEMS_REWARD = 100;

    public SceneObject? GetGemsForAdsBtn;

    /// <summary>Reopens the tips of the level's special balls; shown when the level has any.</summary>
    public SceneObject? TipsBtn;

    /// <summary>The card, which fits the buttons shown: the header and title at its top, the buttons stacked under them.</summary>
    public UISprite? Card;
    public readonly List<Transform> Top = new();
    public readonly List<Transform> Buttons = new();
    public float FirstButtonFromTop;
    public float ButtonStep;
    public float LastButtonToBottom;
#pragma warning disable IDE1006 // the scene knows the panel's source by this name
    private SoundSource? soundSource;
#pragma warning restore IDE1006
    public string? GemsAdded;
    /// <summary>Wired when the panel first wakes, which its first showing does at the latest.</summary>
    protected override void Awake()
    {
        ShowCompleted += PauseMenu_ShowCompleted;
        if (AdManager.i is { } ads)
            ads.AdRewarded += AdManager_AdRewarded;
    }

    private bool open;

    /// <summary>From an accepted show until an accepted hide, while the panel is up: the player wants play to stand still.</summary>
    public bool IsOpen => open && Active;

    public override bool Show()
    {
        var ui = UIManager;
        if ((ui?.LevelCompleted?.IsActiveAndEnabled ?? false) || !base.Show())
            return false;
        CameraController?.ShowShadow();
        if (ui?.Info is { Active: true } info)
            info.Hide();
        Balls?.Hold(true);
        open = true;
        GetGemsForAdsBtn?.SetActive(AdManager?.IsRewardReady() ?? false);
        TipsBtn?.SetActive(TipsLevel() is not null);
        Fit();
        return true;
    }

    public override bool Hide()
    {
        AdManager?.HideBanner();
        if (!base.Hide())
            return false;
        open = false;
        CameraController?.HideShadow();
        GameManager?.setTimeScale(1f);
        // A tip the pause opened over keeps the board still until it is closed.
        Balls?.Hold(UIManager?.BallTip is { IsOpen: true });
        return true;
    }

    /// <summary>Sizes the card, about its centre, to hold the buttons shown with no gap.</summary>
    public void Fit()
    {
        if (Card is null)
            return;
        var shown = Buttons.Where(b => b.SceneObject.ActiveSelf).ToList();
        float height = FirstButtonFromTop + Math.Max(0, shown.Count - 1) * ButtonStep + LastButtonToBottom;
        Card.Size = new Vector2(Card.Size.X, height);
        foreach (var top in Top)
            top.LocalPosition = new Vector3(top.LocalPosition.X, height / 2f - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET, 0f);
        float y = height / 2f - FirstButtonFromTop;
        foreach (var button in shown)
        {
            button.LocalPosition = new Vector3(0f, y, 0f);
            y -= ButtonStep;
        }
    }

    /// <summary>The level whose ball tips the panel offers: one being played that holds special balls.</summary>
    private Level? TipsLevel() =>
        !Balls.EndlessMode && Balls?.CurrLevelProfile is { } level && BallTips.In(level).Count > 0 ? level : null;

    /// <summary>Ignored while the panel opens, as the other ways out are.</summary>
    public void OnTipsPressed()
    {
        if (InProcess || TipsLevel() is not { } level || UIManager?.BallTip is not { } tips || !Hide())
            return;
        tips.OpenAll(level);
    }

    public void OnResumePressed() => Hide();

    protected override void OnBackPressed() => Hide();

    /// <summary>Ignored while the panel opens: the change of screen runs on game time, which the opening is about to stop.</summary>
    public void OnMainMenuPressed()
    {
        if (InProcess)
            return;
        Hide();
        Balls?.SaveOnLeaving();
        Balls?.Stop();
        GameManager?.setTimeScale(1f);
        var ui = UIManager;
        if (ui?.Gameplay is not null && ui.AfterPlay is { } next)
            ui.ShowPanel(ui.Gameplay, next);
    }

    public void OnRestartPressed()
    {
        if (InProcess || !Hide())
            return;
        var board = Balls;
        if (board is null)
            return;
        board.Restart(newField: Balls.EndlessMode);
        AdManager?.ShowInterstitial(0f);
    }

    public void OnWatchAdsPressed()
    {
        if (!InProcess)
            AdManager?.ShowRewarded(RewardType.GetGems);
    }

#pragma warning disable IDE1006 // handlers are named after the events they follow
    public void AdManager_AdRewarded(RewardType rewardType)
    {
        if (rewardType != RewardType.GetGems || !IsAlive || !ReferenceEquals(Scene, Scene.Current))
            return;
        soundSource ??= GetComponent<SoundSource>();
        if (soundSource is not null)
        {
            soundSource.Clip = GemsAdded;
            soundSource.Play();
        }
        GameData.Coins += GEMS_REWARD;
    }

    private void PauseMenu_ShowCompleted() => GameManager?.setTimeScale(0f);
#pragma warning restore IDE1006
}
