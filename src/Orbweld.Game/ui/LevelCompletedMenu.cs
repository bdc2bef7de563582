using System.Collections;
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Rules;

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

    /// <summary>The pauses of the telling; the screens' designer values.</summary>
    public CompletedPacing Pacing = UiSettings.CompletedPacing;

    /// <summary>Ticks once for every leftover shot counted into the score.</summary>
    public SoundSource? AddedScoreSound;

    private bool textsInited;

    /// <summary>True while the score routine runs.</summary>
    public bool Processing => processing;

    public override bool Show()
    {
        AdManager?.ShowBanner();
        NewBest?.SetActive(false);
        GameManager?.setTimeScale(1f);
        if (!base.Show())
            return false;
        UIManager?.Gameplay?.Hide();
        CameraController?.ShowShadow();
        StartRoutine(ScoreRoutine());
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
        Leave(ScreenFlow.Exit.Restart);
    }

    public void NextLevelPressed()
    {
        // The order matters: Hide has an effect, so it runs only once a following level is known.
        // On the last level the press changes nothing.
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

    /// <summary>
    /// Tells the level's result, reckoned once as the card opens: the count-up, the pay for the
    /// shots left, the stars, the new best and the total. The result is stored at the moment a new
    /// best is shown, all of it at once.
    /// </summary>
    /// <summary>The result the card tells, reckoned as it opened: what a check of the game's run log compares.</summary>
    public LevelResult? Result { get; private set; }

    private IEnumerator ScoreRoutine()
    {
        InitTexts();
        var board = Balls!;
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
        int target = Balls.Score;
        var result = level is null ? null : LevelResult.Of(level, target, gun?.Moves ?? 0, LevelProgress.Read(record));
        Result = result;
        levelBestScore = record.Best;
        SetScale(AddedScoreText, Vector3.Zero);
        SetScale(BallsText, Vector3.Zero);
        MainMenuBtn?.SetActive(false);
        RestartBtn?.SetActive(false);
        NextLevelBtn?.SetActive(false);
        LevelNumText?.SetText(num);
        BestScoreText?.SetText(levelBestScore);
        Balls.Active = false;
        yield return Hold(Pacing.BeforeCount);

        for (int k = 0; k <= 10; k++)
        {
            int value = (int)((long)target * k / 10);
            Stars?.UpdateState(value);
            ScoreText?.SetText(value);
            if (!skipping)
                yield return null;
        }
        ScoreText?.SetText(target);
        yield return Hold(Pacing.AfterCount);

        int shotsLeft = result?.ShotsLeft ?? 0;
        if (shotsLeft == 0 || gun is null)
        {
            yield return Hold(Pacing.NoShotsLeft);
        }
        else
        {
            BallsText?.SetText(shotsLeft);
            AddedScoreText?.SetText(0);
            ScaleTo(AddedScoreText, Vector3.One, Ease.Spring);
            yield return Hold(Pacing.PayShown);
            ScaleTo(BallsText, Vector3.One, Ease.Spring);
            yield return Hold(Pacing.ShotsShown);
        }
        // The launcher's counter and the board's score are told down and up a shot at a time.
        for (int paid = 1; gun is not null && paid <= shotsLeft; paid++)
        {
            gun.Moves = shotsLeft - paid;
            Balls.Score = target + paid * ScoreRules.LEFTOVER_SHOT_SCORE;
            Stars?.UpdateState(Balls.Score);
            ScoreText?.SetText(Balls.Score);
            BallsText?.SetText(gun.Moves);
            AddedScoreText?.SetText(paid * ScoreRules.LEFTOVER_SHOT_SCORE);
            if (!skipping)
                AddedScoreSound?.Play();
            yield return Hold(Pacing.PerShot);
        }
        if (result is not null)
        {
            // Points of balls still falling after the win are no part of it.
            Balls.Score = result.FinalScore;
            // A star lights per step of the count: one the last step reached more than one past is lit now.
            while (Stars is not null && Stars.StarsCount < Math.Min(result.Stars, Stars.Stars.Length))
                Stars.UpdateState(result.FinalScore);
        }
        ScoreText?.SetText(Balls.Score);
        yield return Hold(Pacing.AfterPay);
        ScaleTo(BallsText, Vector3.Zero, Ease.Default);
        yield return Hold(Pacing.ShotsGone);

        if (result is { NewBest: true })
        {
            if (NewBest is not null)
                NewBest.Transform.LocalScale = Vector3.One;
            yield return Hold(Pacing.BeforeNewBest);
        }
        result?.Commit(record, PlayGameServiceManager);
        if (result is { NewBest: true })
        {
            if (NewBest is not null)
            {
                NewBest.SetActive(true);
                NewBest.Transform.LocalScale = Vector3.Zero;
                Scene.Tweens.Scale(NewBest.Transform, Vector3.One, Pacing.Scale, Ease.Spring);
            }
            BestScoreText?.SetText(result.Best);
        }
        yield return Wait.EndOfFrame;

        if (result?.Total is { } total)
            yield return StartRoutine(TotalScoreRoutine(GameData.MaxLevel, total));

        yield return Hold(Pacing.ButtonStep);
        ShowButton(MainMenuBtn);
        yield return Hold(Pacing.ButtonStep);
        ShowButton(RestartBtn);
        if (level is not null && NextLevelOf(level) is not null)
        {
            yield return Hold(Pacing.ButtonStep);
            ShowButton(NextLevelBtn);
        }
        processing = false;
        yield return null;
    }

    /// <summary>Counts the stored best scores of the open levels up to the result's total, in at most about a second of frames.</summary>
    private IEnumerator TotalScoreRoutine(int maxLevel, int total)
    {
        var count = new TotalScoreCount(maxLevel, TOTAL_COUNT_FRAMES);
        while (count.Step())
        {
            TotalScoreText?.SetText(count.Shown);
            if (!skipping)
                yield return null;
        }
        if (TotalScoreText is not null)
        {
            TotalScoreText.Localized = false;
            TotalScoreText.Init();
            TotalScoreText.SetText(total);
        }
        yield return null;
    }

    private void ShowButton(SceneObject? button)
    {
        if (button is null)
            return;
        button.SetActive(true);
        button.Transform.LocalScale = Vector3.Zero;
        Scene.Tweens.Scale(button.Transform, Vector3.One, Pacing.Scale);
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
            Scene.Tweens.Scale(text.Transform, scale, Pacing.Scale, ease);
    }

    private static void SetScale(TextLocalizer? text, Vector3 scale)
    {
        if (text is not null)
            text.Transform.LocalScale = scale;
    }
}
