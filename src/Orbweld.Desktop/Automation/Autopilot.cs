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
    private readonly BotDriver driver;
    private (Vector2 Pointer, bool Held) pointer;

    public Autopilot(int seed)
    {
        driver = new BotDriver(Bots.Create("greedy", seed), (at, held) => pointer = (at, held));
        // The bot aims along the laser, as in the Sim tool, so its shots follow the paths it traced.
        BallsGun.LaserEnabled = true;
    }

    public int Shots => driver.Shots;

    /// <summary>
    /// Lets the bot act, then gives this frame's pointer in the game's pixels. Once the level
    /// shows its ending the bot stops shooting, as the ending panel stops a player.
    /// </summary>
    public (Vector2 Pointer, bool Held) Next(Scene scene, UIManager ui)
    {
        driver.Enabled = Readout.Ending(ui) is null;
        driver.Step(scene);
        return pointer;
    }
}
