using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Orbweld.Desktop;

/// <summary>The phone's vibrator on the desktop: the first gamepad's motors, for as long as asked.</summary>
public sealed class Rumble
{
    private double stopAt = double.NegativeInfinity;
    private bool running;

    /// <summary>Starts both motors for <paramref name="milliseconds"/>; without a pad nothing happens.</summary>
    public void Start(long milliseconds, double now)
    {
        if (milliseconds <= 0 || !GamePad.GetState(PlayerIndex.One).IsConnected)
            return;
        if (GamePad.SetVibration(PlayerIndex.One, 1f, 1f))
        {
            running = true;
            stopAt = Math.Max(stopAt, now + milliseconds / 1000.0);
        }
    }

    /// <summary>Stops the motors once their time is up; called every update.</summary>
    public void Update(double now)
    {
        if (running && now >= stopAt)
            Stop();
    }

    public void Stop()
    {
        if (!running)
            return;
        GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
        running = false;
        stopAt = double.NegativeInfinity;
    }
}
