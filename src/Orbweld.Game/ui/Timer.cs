/*
 * Counts down to a moment kept in the saved data: SetTimer stores it, OnEnable reads it back, and
 * both restart the single routine that rewrites the label. When less than a second is left, that
 * routine clears the label, drops Active and raises Alarmed.
 */
using System.Collections;
using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A minutes-and-seconds countdown to a stored alarm time; it resumes whenever it is enabled.</summary>
public class Timer : Behaviour
{
#pragma warning disable IDE1006 // the scene knows these by their names
    public UILabel? timerLabel;
    private DateTime alarmTime;
#pragma warning restore IDE1006
    private Routine? countdown;

    public bool Active;

    /// <summary>
    /// Starts with an empty handler, so it can be raised without a null check.
    /// </summary>
    public event Action Alarmed = delegate { };

    public void SetTimer(int minutes)
    {
        alarmTime = Time.LocalNow().AddMinutes(minutes);
        GameData.SaveDate(PrefKeys.ALARM, alarmTime);
        Active = true;
        Restart();
    }

    /// <summary>
    /// Reads the stored time again, so the answer does not depend on the routine or on the Active
    /// field.
    /// </summary>
    public bool IsActive()
    {
        alarmTime = GameData.GetDate(PrefKeys.ALARM);
        return (alarmTime - Time.LocalNow()).TotalSeconds > 1.0;
    }

    /// <summary>"04:59": the minutes and seconds left; hours are not shown.</summary>
    public static string Format(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);

    protected override void OnEnable()
    {
        alarmTime = GameData.GetDate(PrefKeys.ALARM);
        Active = true;
        Restart();
    }

    private void Restart()
    {
        // Two countdowns running together would raise Alarmed twice.
        StopRoutine(countdown);
        countdown = StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        // An alarm time already past raises nothing.
        if ((alarmTime - Time.LocalNow()).TotalSeconds < 1.0)
            yield break;
        while (true)
        {
            // Measured from the clock on each pass, so late ticks do not add up.
            var left = alarmTime - Time.LocalNow();
            if (left.TotalSeconds < 1.0)
                break;
            if (timerLabel is not null)
                timerLabel.Text = Format(left);
            yield return Wait.Seconds(1f);
        }
        if (timerLabel is not null)
            timerLabel.Text = string.Empty;
        Active = false;
        Alarmed();
    }
}
