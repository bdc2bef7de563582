using System.Collections;
using System.Globalization;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The in-game display: the score counting up to each new value with a floating text for every
/// gain, the shots left (or the best endless score), the coins, the level or endless banner and
/// the combo message. Showing it is what starts the chosen level.
/// </summary>
public class GameplayMenu : Menu
{
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    public UILabel? ScoreText;
    public UILabel? AddedScoreText;
    public UILabel? BestScoreText;
    public UILabel? BallsCountText;
    public SceneObject? BallsTextObj;
    public SceneObject? BestTextObj;
    private int currScore;
    public UILabel? CoinsCountText;
    public TextLocalizer? ComboText;
    public Flourish? ComboFlourish;
    public TextLocalizer? EndlessModeText;
    public TextLocalizer? LevelNumText;
    public SoundSource? SoundSource;
    public string? ComboClip;
    public BonusPanel? BonusPanel;
    public Template? AddScoreEffectTemplate;

    /// <summary>The first level's guided shot.</summary>
    public FirstShotGuide? Guide;
    private AddScoreEffect? lastGain;

    /// <summary>The number last written to the score label.</summary>
    private int? scoreOnLabel;

    /// <summary>The score written in the score label.</summary>
    public int CurrScore => currScore;

    /// <summary>The number of the last combo announced.</summary>
    public int LastCombo { get; private set; }

    /// <summary>Prepares the display and asks the board to load; always true.</summary>
    public override bool Show()
    {
        base.Show();
        AdManager?.HideBanner();
        if (ComboText is not null)
        {
            ComboText.Init();
            ComboText.Hide();
        }
        if (LevelNumText is not null)
            LevelNumText.Transform.LocalScale = Vector3.Zero;
        if (EndlessModeText is not null)
            EndlessModeText.Transform.LocalScale = Vector3.Zero;
        var board = Balls;
        if (Balls.EndlessMode)
        {
            EndlessModeText?.Init();
            EndlessModeText?.Animate();
        }
        else if (board?.CurrLevelProfile is { } level)
        {
            if (LevelNumText is not null)
            {
                LevelNumText.Init();
                LevelNumText.SetText(level.Num);
                LevelNumText.Animate();
            }
            // The first level teaches the first shot; a later one first tells of any ball it brings
            // that is new. A player's own level is no step of the campaign: it does neither.
            bool campaign = board?.Levels?.Holds(level) ?? true;
            if (level.Num == 1 && campaign)
                Guide?.Begin();
            else if (campaign)
                UIManager?.BallTip?.OpenNew(level);
        }
        if (Balls.EndlessMode || board?.CurrLevelProfile is not { Num: 1 })
            Guide?.End();
        if (BallsCountText is not null)
            BallsCountText.Color = Yellow;
        board?.LoadLevel();
        return true;
    }

    protected override void Start()
    {
        Subscribe();
        if (CoinsCountText is not null)
            CoinsCountText.Text = Decimal(GameData.Coins);
    }

    /// <summary>The board's score was set anew: the display starts again from it, with no gain shown.</summary>
    public void ShowScoreReset(int currScore)
    {
        ClearScoreEffects();
        ShowScore(currScore);
        this.currScore = currScore;
        if (AddedScoreText is not null)
            AddedScoreText.Text = string.Empty;
        if (Balls.EndlessMode)
        {
            BallsTextObj?.SetActive(false);
            BestTextObj?.SetActive(true);
            ShowBestScore();
        }
        else if (Balls?.CurrLevelProfile is not null)
        {
            BallsTextObj?.SetActive(true);
            BestTextObj?.SetActive(false);
            if (BallsCountText is not null)
                BallsCountText.Color = Yellow;
        }
    }

    /// <summary>
    /// Writes the endless best score, as the game-over card will: the stored best, or the score
    /// of the game in play once it has gone past it (the stored best is raised when the game ends).
    /// </summary>
    public void ShowBestScore()
    {
        if (BestScoreText is not null)
            BestScoreText.Text = Decimal(Balls.EndlessMode ? Math.Max(GameData.BestScore, Balls.Score) : GameData.BestScore);
    }

    public void ShowCombo(int comboNum)
    {
        if (!Balls.Active)
            return;
        LastCombo = comboNum;
        if (SoundSource is not null)
        {
            SoundSource.Pitch = comboNum / 10f + 1f;
            SoundSource.Clip = ComboClip;
            SoundSource.Play();
        }
        if (ComboText is not null)
        {
            ComboText.SetText(comboNum);
            ComboText.Animate();
        }
        ComboFlourish?.Play(FlourishTemplate.COMBO_DELAY);
    }

    public void OnGetBonusPressed()
    {
        var ui = UIManager;
        if (ui?.Info is { Active: true } info)
            info.Hide();
        if (ui?.Pause?.Active ?? false)
            return;
        if (BonusPanel is null)
            return;
        // The board waits only while the panel is open: a refused Show or Hide changes nothing.
        if (BonusPanel.Active)
        {
            if (BonusPanel.Hide())
                Balls?.Hold(false);
        }
        else if (BonusPanel.Show())
        {
            Balls?.Hold(true);
        }
    }

    public void OnPausePressed()
    {
        if (BonusPanel?.Active ?? false)
            return;
        var pause = UIManager?.Pause;
        if (pause is null)
            return;
        if (pause.Active)
            pause.Hide();
        else
            pause.Show();
    }

    public void OnRestartPressed()
    {
        Balls?.Restart(newField: true);
    }

    protected override void OnBackPressed()
    {
        var ui = UIManager;
        // The open panel takes the back key for itself.
        if ((BonusPanel?.Active ?? false) || (ui?.BallTip?.Active ?? false))
            return;
        if (Balls.Playing)
            ui?.Pause?.Show();
        if (ui?.Info is { Active: true } info)
            info.Hide();
    }

    /// <summary>The launcher whose count the display shows, set when the scene is built.</summary>
    public BallsGun? Gun;

    /// <summary>Follows the board from the display's start: nothing before it is shown needs drawing.</summary>
    private void Subscribe()
    {
        if (Balls is not null)
            Balls.ScoreAdded += Balls_ScoreAdded;
        GameData.i!.CoinsCountChanged += GameData_CoinsCountChanged;
        if (Gun is not null)
            Gun.BallsCountChanged += Gun_BallsCountChanged;
    }

#pragma warning disable IDE1006 // handlers are named after the events they follow
    private void Balls_ScoreAdded(int score, int combo)
    {
        if (!IsAlive || !SceneObject.ActiveInHierarchy)
            return;
        string shown = AddScoreEffect.Text(score, combo);
        if (AddScoreEffectTemplate is not null && ScoreText is not null)
        {
            if (!(lastGain?.TryJoin(score, combo) ?? false))
            {
                var copy = Scene.Instantiate(AddScoreEffectTemplate, Vector3.Zero, ScoreText.Transform);
                copy.Transform.LocalPosition = UiLayout.AddScorePlacement(Balls.Score);
                lastGain = copy.GetComponent<AddScoreEffect>();
                if (lastGain is not null)
                {
                    // The text keeps inside the screen: no higher than the ceiling, no wider than the room right of its start.
                    lastGain.Ceiling = UiLayout.ADD_SCORE_CEILING - ScoreText.Transform.LocalPosition.Y;
                    lastGain.FitWidth(UiLayout.WIDTH / 2f - UiLayout.ADD_SCORE_GAP - ScoreText.Transform.LocalPosition.X - copy.Transform.LocalPosition.X);
                    lastGain.Emit(score, combo);
                }
            }
            // The line under the score says the same as the floating text: the whole chain's gain.
            shown = lastGain?.Shown ?? shown;
        }
        if (AddedScoreText is not null)
            AddedScoreText.Text = shown;
        if (Balls.EndlessMode)
            ShowBestScore();
        StartRoutine(CountRoutine());
    }

    private void Gun_BallsCountChanged(int count)
    {
        if (!IsAlive || Balls.EndlessMode || !(Balls?.LimitShots ?? false) || BallsCountText is null)
            return;
        BallsCountText.Text = Decimal(count);
        if (count <= 7)
            BallsCountText.Color = Red;
    }

    private void GameData_CoinsCountChanged(int oldValue, int newValue)
    {
        if (IsAlive && CoinsCountText is not null)
            CoinsCountText.Text = Decimal(newValue);
    }
#pragma warning restore IDE1006

    /// <summary>Eleven frames whatever the frame rate: from the shown value to the board's score in tenths.</summary>
    private IEnumerator CountRoutine()
    {
        int from = currScore;
        int to = Balls.Score;
        float t = 0f;
        while (t <= 1f)
        {
            int shown = (int)(from + Math.Clamp(t, 0f, 1f) * (to - from));
            currScore = shown;
            ShowScore(shown);
            yield return null;
            t += 0.1f;
        }
        currScore = to;
        ShowScore(to);
    }

    /// <summary>A small gain shows the same number for several frames of the count-up; it is formatted once.</summary>
    private void ShowScore(int value)
    {
        if (ScoreText is null || value == scoreOnLabel)
            return;
        ScoreText.Text = Decimal(value);
        scoreOnLabel = value;
    }

    private void ClearScoreEffects()
    {
        var effects = new List<AddScoreEffect>();
        CollectEffects(Transform, effects);
        foreach (var effect in effects)
            effect.Destroy();
    }

    private static void CollectEffects(Transform parent, List<AddScoreEffect> into)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.GetComponent<AddScoreEffect>() is { } effect && effect.IsAlive)
                into.Add(effect);
            CollectEffects(child, into);
        }
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
