using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The daily bonus: once a calendar day it pays the coins of the next day of a seven-day
/// streak, by a press or by itself after 2 s, and then leads to the main menu. The streak
/// moves on, and the day is stored, only when the coins are paid: a refused show or a quit
/// before the payment leaves the day to be paid at the next start. Once paid it says when the
/// next coins come and closes at once, the paid day shrinking away as it goes, so the main
/// menu takes the player's next press.
/// </summary>
public class DailyBonus : Menu
{
    private const float AUTO_COLLECT_DELAY = 2f;
    private const float COLLECT_SHRINK = 0.5f;

    public DailyBonusButton[] BonusButtons = [];
#pragma warning disable IDE1006 // the scene knows these by their names
    private DailyBonusButton? currentButton;
    private bool collecting;
    private SoundSource? soundSource;
#pragma warning restore IDE1006
    public int FixedDay;
    public string? CoinsAdded;

    /// <summary>The line under the days before the coins are paid, and the one after.</summary>
    public SceneObject? TodayText;
    public SceneObject? TomorrowText;
    private bool paid;
    private int dayShown;

    /// <summary>The streak day this showing pays, 0 when none is showing.</summary>
    public int DayShown => dayShown;

    public override bool Show()
    {
        collecting = false;
        if (FixedDay > 0)
        {
            if (!base.Show())
                return false;
            InitButtons(FixedDay);
            return true;
        }
        var last = GameData.GetDate(PrefKeys.LAST_START_DATE);
        int? day = DailyStreak.DayToPay(last, Time.LocalNow(), GameData.DailyBonusDay);
        if (day is null || !base.Show())
            return false;
        InitButtons(day.Value);
        return true;
    }

    /// <summary>Closing the daily bonus is the way on to the main menu.</summary>
    public override bool Hide()
    {
        UIManager?.Main?.Show();
        return base.Hide();
    }

    public void InitButtons(int day)
    {
        if (BonusButtons.Length == 0)
            return;
        day = Math.Clamp(day, 1, BonusButtons.Length);
        dayShown = day;
        paid = false;
        ShowPaid(false);
        for (int i = 0; i < BonusButtons.Length; i++)
        {
            var button = BonusButtons[i];
            button.SceneObject.SetActive(i >= day - 1);
            button.Transform.LocalScale = Vector3.One;
            if (i >= day - 1)
                button.Init(false);
        }
        currentButton = BonusButtons[day - 1];
        currentButton.Init(true);
        StartRoutine(AutoCollect());
    }

    public void OnCollectPressed()
    {
        if (collecting || paid || currentButton is null)
            return;
        StartRoutine(Collect(currentButton));
    }

    /// <summary>
    /// The back key leaves at once, and takes the day's coins along: leaving should not leave them
    /// behind. It collects as a press does, so a back key while the card still opens closes it
    /// once open instead of leaving a paid card on the screen.
    /// </summary>
    protected override void OnBackPressed()
    {
        if (!paid && currentButton is not null)
            StartRoutine(Collect(currentButton));
        else
            Hide();
    }

    protected override void Awake()
    {
        ShowCompleted += () => (soundSource ??= GetComponent<SoundSource>())?.Play();
    }

    /// <summary>Pays the day and only then moves the streak on and keeps the date.</summary>
    private void Pay(DailyBonusButton button)
    {
        paid = true;
        ShowPaid(true);
        soundSource ??= GetComponent<SoundSource>();
        if (CoinsAdded is not null)
            soundSource?.PlayOneShot(CoinsAdded);
        GameData.Coins += button.Count;
        if (FixedDay > 0)
            return;
        GameData.DailyBonusDay = dayShown;
        GameData.SaveDate(PrefKeys.LAST_START_DATE, Time.LocalNow());
    }

    private IEnumerator AutoCollect()
    {
        yield return Wait.Seconds(AUTO_COLLECT_DELAY);
        if (!paid)
            OnCollectPressed();
    }

    private void ShowPaid(bool shown)
    {
        TodayText?.SetActive(!shown);
        TomorrowText?.SetActive(shown);
    }

    /// <summary>A press while the panel still opens closes it as soon as it has opened.</summary>
    private IEnumerator Collect(DailyBonusButton button)
    {
        collecting = true;
        Pay(button);
        Scene.Tweens.Scale(button.Transform, Vector3.Zero, COLLECT_SHRINK);
        while (InProcess)
            yield return null;
        Hide();
        collecting = false;
    }
}
