using System.Numerics;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The Sim tool's greedy bot playing through the real window: its driver moves and presses a
/// pointer that stands in for the mouse, so a run can be watched or captured as a player's.
/// </summary>
public sealed class Autopilot
{
    /// <summary>How long an ending stays up before the bot clicks on, so that a capture can show it.</summary>
    public const float READ_SECONDS = 2f;

    private readonly BotDriver driver;
    private (Vector2 Pointer, bool Held) pointer;
    private float endedFor;
    private bool clicking;

    public Autopilot(int seed)
    {
        driver = new BotDriver(Bots.Create("greedy", seed), (at, held) => pointer = (at, held));
        // The bot aims along the laser, as in the Sim tool, so its shots follow the paths it traced.
        BallsGun.LaserEnabled = true;
    }

    public int Shots => driver.Shots;

    /// <summary>
    /// Lets the bot act, then gives this frame's pointer in the game's pixels. Once the game shows
    /// its ending the bot stops shooting, reads the message for a while and clicks to go on.
    /// </summary>
    public (Vector2 Pointer, bool Held) Next(Scene scene, EndScreen end, float seconds)
    {
        ArgumentNullException.ThrowIfNull(end);
        driver.Enabled = !end.Showing;
        driver.Step(scene);
        if (!end.Showing)
        {
            endedFor = 0f;
            clicking = false;
            return pointer;
        }
        endedFor += seconds;
        if (endedFor < READ_SECONDS || !end.Ready)
            return (pointer.Pointer, false);
        // Down one frame, up the next: the release is the click.
        clicking = !clicking;
        if (!clicking)
            endedFor = 0f;
        return (pointer.Pointer, clicking);
    }
}
