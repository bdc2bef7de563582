using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level-completed screen. Its score routine counts the score up, pays for every shot left,
/// lights the stars, stores stars and best score, opens the next level and recomputes the total
/// score before it offers main menu, restart and next level. A press while it counts skips the
/// telling, not the work: every step still runs in its order, only without its waits, so the
/// stored result is the one the whole count would have left.
/// </summary>
public class LevelCompletedMenu : ResultMenu
{
    /// <summary>Points for every shot left when the level is cleared.</summary>
    public const int LEFTOVER_SHOT_SCORE = Orbweld.Rules.ScoreRules.LEFTOVER_SHOT_SCORE;

    /// <summary>A score with the pay for shots left added, as this screen counts it up; the Sim scores a won game by it.</summary>
    public static int WithLeftoverShots(int score, int shotsLeft) => score + (int)Orbweld.Rules.ScoreRules.LeftoverPay(shotsLeft);

    /// <summary>Frames the total-score count-up may take, whatever the number of levels.</summary>
    public const int TOTAL_COUNT_FRAMES = 60;

    /// <summary>Frame times add up with float error: a hold ends on the frame a timed wait would.</summary>
    private const double HOLD_TOLERANCE = 1e-5;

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
    private bool skipping;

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

    protected override void Update()
    {
        if (processing && TakesPresses && (Input.PointerWentDown || Input.Submit))
            skipping = true;
    }

    /// <summary>Waits, unless the player has asked to skip; a skip cuts a wait under way short too.</summary>
    private IEnumerator Hold(float seconds)
    {
        if (skipping)
            yield break;
        double until = Time.Elapsed + seconds;
        while (!skipping)
        {
            yield return null;
            if (Time.Elapsed >= until - HOLD_TOLERANCE)
                yield break;
        }
    }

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
        skipping = false;
        completedLevelProfile = board.CurrLevelProfile;
        var level = completedLevelProfile;
        int num = level?.Num ?? 0;
        if (level is not null)
            Stars?.Show(level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore);
        ScaleIn(LevelNumText, Ease.Spring);
        NewBest?.SetActive(false);
        var record = LevelRecord.For(level);
        levelBestScore = record.Best;
        SetScale(AddedScoreText, Vector3.Zero);
        SetScale(BallsText, Vector3.Zero);
        MainMenuBtn?.SetActive(false);
        RestartBtn?.SetActive(false);
        NextLevelBtn?.SetActive(false);
        LevelNumText?.SetText(num);
        BestScoreText?.SetText(levelBestScore);
        int target = Balls.Score;
        Balls.Active = false;
        yield return Hold(1f);

        for (int k = 0; k <= 10; k++)
        {
            int value = (int)((long)target * k / 10);
            Stars?.UpdateState(value);
            ScoreText?.SetText(value);
            if (!skipping)
                yield return null;
        }
        ScoreText?.SetText(target);
        yield return Hold(0.5f);

        int added = 0;
        bool shotsLeft = gun is not null && gun.Moves > 0;
        if (!shotsLeft)
        {
            yield return Hold(1f);
        }
        else
        {
            BallsText?.SetText(gun!.Moves);
            AddedScoreText?.SetText(0);
            ScaleTo(AddedScoreText, Vector3.One, Ease.Spring);
            yield return Hold(0.5f);
            ScaleTo(BallsText, Vector3.One, Ease.Spring);
            yield return Hold(1f);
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
            if (!skipping)
                AddedScoreSound?.Play();
            yield return Hold(0.05f);
        }

        if (Stars is not null)
            record.KeepStars(Stars.StarsCount);
        target = Balls.Score;
        ScoreText?.SetText(target);
        yield return Hold(0.25f);
        ScaleTo(BallsText, Vector3.Zero, Ease.Default);
        yield return Hold(0.25f);

        if (levelBestScore < Balls.Score)
        {
            if (NewBest is not null)
                NewBest.Transform.LocalScale = Vector3.One;
            yield return Hold(0.5f);
            record.KeepBest(Balls.Score);
            if (NewBest is not null)
            {
                NewBest.SetActive(true);
                NewBest.Transform.LocalScale = Vector3.Zero;
                Scene.Tweens.Scale(NewBest.Transform, Vector3.One, 0.5f, Ease.Spring);
            }
            BestScoreText?.SetText(Balls.Score);
        }
        yield return Wait.EndOfFrame;

        // A player's own level is no step of the campaign: it opens nothing and adds to no total.
        if (level is not null && record.Campaign)
        {
            UnlockNextLevel(level);
            yield return StartRoutine(TotalScoreRoutine(GameData.MaxLevel));
        }

        yield return Hold(0.1f);
        ShowButton(MainMenuBtn);
        yield return Hold(0.1f);
        ShowButton(RestartBtn);
        if (level is not null && NextLevelOf(level) is not null)
        {
            yield return Hold(0.1f);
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
            if (!skipping)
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
