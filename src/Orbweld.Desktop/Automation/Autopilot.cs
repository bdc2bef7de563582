using System.Numerics;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The Sim tool's greedy bot playing through the real window: its driver moves and presses a
/// pointer that stands in for the mouse, so a run can be watched or captured as a player's.
/// When a screen with buttons comes up (a result screen, the tutorial) the bot leaves the
/// pointer alone, reads for a while, then presses the focused button as a keyboard player would.
/// </summary>
public sealed class Autopilot
{
    /// <summary>How long a screen stays up before the bot goes on, so that a capture can show it.</summary>
    public const float READ_SECONDS = 2f;

    private readonly BotDriver driver;
    private (Vector2 Pointer, bool Held) pointer;
    private float readFor;

    public Autopilot(int seed)
    {
        driver = new BotDriver(Bots.Create("greedy", seed), (at, held) => pointer = (at, held));
        // The bot aims along the laser, as in the Sim tool, so its shots follow the paths it traced.
        BallsGun.LaserEnabled = true;
    }

    public int Shots => driver.Shots;

    /// <summary>Lets the bot act, then gives this frame's pointer in the game's pixels and whether to confirm the focused button.</summary>
    public (Vector2 Pointer, bool Held, bool Confirm) Next(Scene scene, float seconds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        bool screen = scene.Input.ControlsOnUi;
        driver.Enabled = !screen;
        driver.Step(scene);
        if (!screen)
        {
            readFor = 0f;
            return (pointer.Pointer, pointer.Held, false);
        }
        readFor += seconds;
        if (readFor < READ_SECONDS)
            return (pointer.Pointer, false, false);
        readFor = 0f;
        return (pointer.Pointer, false, true);
    }
}
