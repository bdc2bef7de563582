using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level-completed screen. Its score routine counts the score up, pays for every shot left,
/// lights the stars, stores stars and best score, opens the next level and recomputes the total
/// score before it offers main menu, restart and next level.
/// </summary>
public class LevelCompletedMenu : ResultMenu
{
    /// <summary>Points for every shot left when the level is cleared.</summary>
    public const int LEFTOVER_SHOT_SCORE = 30;

    /// <summary>A score with the pay for shots left added, as this screen counts it up; the Sim scores a won game by it.</summary>
    public static int WithLeftoverShots(int score, int shotsLeft) => score + LEFTOVER_SHOT_SCORE * Math.Max(0, shotsLeft);

    /// <summary>Frames the total-score count-up may take, whatever the number of levels.</summary>
    public const int TOTAL_COUNT_FRAMES = 60;

#pragma warning disable IDE1006 // the scene knows these by their names
    private Level? completedLevelProfile;
    public SceneObject? NewBest;
    public LevelStars? Stars;
    private int levelBestScore;
    public SceneObject? MainMenuBtn;
    public SceneObject? RestartBtn;
    public SceneObject? NextLevelBtn;
    public TextLocalizer? LevelNumText;
    public TextLocalizer? ScoreText;
    public TextLocalizer? BestScoreText;
    public TextLocalizer? TotalScoreText;
    public TextLocalizer? AddedScoreText;
    public TextLocalizer? BallsText;
    private bool processing;
#pragma warning restore IDE1006

    /// <summary>Ticks once for every leftover shot counted into the score.</summary>
    public SoundSource? AddedScoreSound;

    private bool textsInited;

    /// <summary>True while the score routine runs.</summary>
    public bool Processing => processing;

    public override bool Show()
    {
        AdManager.i?.ShowBanner();
        NewBest?.SetActive(false);
        GameManager.i?.setTimeScale(1f);
        var ui = UIManager.i;
        if (ui?.Pause is { Active: true } pause)
            pause.Active = false;
        if (ui?.NoMoreBalls is { Active: true } offer)
            offer.Active = false;
        // The completed screen replaces a failed one that opened first: both must never show.
        if (ui?.LevelFailed is { Active: true } failed)
            failed.Active = false;
        if (base.Show())
        {
            ui?.Gameplay?.Hide();
            CameraController.i?.ShowShadow();
            StartRoutine(ScoreRoutine());
        }
        return true;
    }

    protected override void Start() => InitTexts();

    /// <summary>Ignored while the score is counted or a transition runs: stars, best score and unlock would be lost.</summary>
    protected override void OnBackPressed()
    {
        if (processing || InProcess)
            return;
        MainMenuPressed();
    }

    public void MainMenuPressed() => LeaveForMainMenu();

    public void RestartPressed()
    {
        if (processing || !Hide())
            return;
        UIManager.i?.Gameplay?.Show();
    }

    public void NextLevelPressed()
    {
        if (processing || completedLevelProfile is null || NextLevelOf(completedLevelProfile) is not { } next || !Hide())
            return;
        OpenLevel(next);
    }

    private void InitTexts()
    {
        if (textsInited)
            return;
        textsInited = true;
        LevelNumText?.Init();
        ScoreText?.Init();
        BestScoreText?.Init();
        TotalScoreText?.Init();
        AddedScoreText?.Init();
        BallsText?.Init();
    }

    private IEnumerator ScoreRoutine()
    {
        InitTexts();
        var board = Balls.i!;
        var gun = Balls.Gun;
        TotalScoreText?.SetText(GameData.LastTotalScore);
        ScoreText?.SetText(0);
        processing = true;
        completedLevelProfile = board.CurrLevelProfile;
        var level = completedLevelProfile;
        int num = level?.Num ?? 0;
        if (level is not null)
            Stars?.Show(level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore);
        ScaleIn(LevelNumText, Ease.Spring);
        NewBest?.SetActive(false);
        levelBestScore = GameData.GetLevelBestScore(num);
        SetScale(AddedScoreText, Vector3.Zero);
        SetScale(BallsText, Vector3.Zero);
        MainMenuBtn?.SetActive(false);
        RestartBtn?.SetActive(false);
        NextLevelBtn?.SetActive(false);
        LevelNumText?.SetText(num);
        BestScoreText?.SetText(levelBestScore);
        int target = Balls.Score;
        Balls.Active = false;
        yield return Wait.Seconds(1f);

        for (int k = 0; k <= 10; k++)
        {
            int value = (int)((long)target * k / 10);
            Stars?.UpdateState(value);
            ScoreText?.SetText(value);
            yield return null;
        }
        ScoreText?.SetText(target);
        yield return Wait.Seconds(0.5f);

        int added = 0;
        bool shotsLeft = gun is not null && gun.Moves > 0;
        if (!shotsLeft)
        {
            yield return Wait.Seconds(1f);
        }
        else
        {
            BallsText?.SetText(gun!.Moves);
            AddedScoreText?.SetText(0);
            ScaleTo(AddedScoreText, Vector3.One, Ease.Spring);
            yield return Wait.Seconds(0.5f);
            ScaleTo(BallsText, Vector3.One, Ease.Spring);
            yield return Wait.Seconds(1f);
        }
        while (gun is not null && gun.Moves > 0)
        {
            gun.Moves--;
            Balls.Score = WithLeftoverShots(Balls.Score, 1);
            Stars?.UpdateState(Balls.Score);
            ScoreText?.SetText(Balls.Score);
            added += LEFTOVER_SHOT_SCORE;
            BallsText?.SetText(gun.Moves);
            AddedScoreText?.SetText(added);
            AddedScoreSound?.Play();
            yield return Wait.Seconds(0.05f);
        }

        if (Stars is not null)
            GameData.SetLevelStars(num, Stars.StarsCount);
        target = Balls.Score;
        ScoreText?.SetText(target);
        yield return Wait.Seconds(0.25f);
        ScaleTo(BallsText, Vector3.Zero, Ease.Default);
        yield return Wait.Seconds(0.25f);

        if (levelBestScore < Balls.Score)
        {
            if (NewBest is not null)
                NewBest.Transform.LocalScale = Vector3.One;
            yield return Wait.Seconds(0.5f);
            GameData.SetLevelBestScore(num, Balls.Score);
            if (NewBest is not null)
            {
                NewBest.SetActive(true);
                NewBest.Transform.LocalScale = Vector3.Zero;
                Scene.Tweens.Scale(NewBest.Transform, Vector3.One, 0.5f, Ease.Spring);
            }
            BestScoreText?.SetText(Balls.Score);
        }
        yield return Wait.EndOfFrame;

        if (level is not null)
            UnlockNextLevel(level);
        yield return StartRoutine(TotalScoreRoutine(GameData.MaxLevel));

        yield return Wait.Seconds(0.1f);
        ShowButton(MainMenuBtn);
        yield return Wait.Seconds(0.1f);
        ShowButton(RestartBtn);
        if (num < (Levels.i?.levels.Count ?? 0))
        {
            yield return Wait.Seconds(0.1f);
            ShowButton(NextLevelBtn);
        }
        processing = false;
        yield return null;
    }

    /// <summary>Sums the best scores of the open levels, counting up in at most about a second of frames.</summary>
    private IEnumerator TotalScoreRoutine(int maxLevel)
    {
        var count = new TotalScoreCount(maxLevel, TOTAL_COUNT_FRAMES);
        while (count.Step())
        {
            TotalScoreText?.SetText(count.Shown);
            yield return null;
        }
        GameData.LastTotalScore = count.Shown;
        if (TotalScoreText is not null)
        {
            TotalScoreText.Localized = false;
            TotalScoreText.Init();
            TotalScoreText.SetText(GameData.LastTotalScore);
        }
        yield return null;
        PlayGameServiceManager.i?.ReportTotalScore(GameData.LastTotalScore);
    }

    private void ShowButton(SceneObject? button)
    {
        if (button is null)
            return;
        button.SetActive(true);
        button.Transform.LocalScale = Vector3.Zero;
        Scene.Tweens.Scale(button.Transform, Vector3.One, 0.5f);
    }

    private void ScaleIn(TextLocalizer? text, Ease ease)
    {
        if (text is null)
            return;
        text.Transform.LocalScale = Vector3.Zero;
        ScaleTo(text, Vector3.One, ease);
    }

    private void ScaleTo(TextLocalizer? text, Vector3 scale, Ease ease)
    {
        if (text is not null)
            Scene.Tweens.Scale(text.Transform, scale, 0.5f, ease);
    }

    private static void SetScale(TextLocalizer? text, Vector3 scale)
    {
        if (text is not null)
            text.Transform.LocalScale = scale;
    }
}
