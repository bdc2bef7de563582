/*
 * Runs a countdown as a routine that empties the ring sprite frame by frame and raises OnFinished
 * at the end. StopTimer only sets a flag; the routine reads it at its next step and ends without
 * the event.
 */
using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A ring that drains over <see cref="Seconds"/>; a countdown that was stopped ends silently.</summary>
public class CircleTimer : Behaviour
{
    public float Seconds = 10f;
#pragma warning disable IDE1006 // the scene knows these by their names
    public UISprite? timerSprite;
#pragma warning restore IDE1006

    public event Action OnFinished = delegate { };

    private bool stoped = true;
    private Routine? countdown;

    /// <summary>Whether a countdown is running.</summary>
    public bool Running => !stoped;

    public void StartTimer()
    {
        stoped = false;
        // Otherwise an old countdown still waiting would run on beside the new one.
        StopRoutine(countdown);
        countdown = StartRoutine(CountdownRoutine());
    }

    public void StopTimer() => stoped = true;

    private IEnumerator CountdownRoutine()
    {
        float sec = Seconds;
        yield return Wait.Seconds(0.1f);
        float f = 0f;
        while (!stoped)
        {
            if (timerSprite is not null)
                timerSprite.FillAmount = 1f - Math.Clamp(f, 0f, 1f);
            yield return null;
            f += Time.DeltaTime / sec;
            if (f > 1f)
                break;
        }
        yield return null;
        if (stoped)
            yield break;
        // Set before the event, so a handler that calls StartTimer is not undone.
        stoped = true;
        OnFinished();
    }
}
