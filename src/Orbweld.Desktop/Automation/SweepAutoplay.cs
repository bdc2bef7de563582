using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Plays through the window's own pointer: whenever the launcher can shoot, a tap at the next
/// of a fixed sweep of aim points across the field. It stands in for a reading bot, so that a
/// smoke run shoots, hits, bursts and drops balls the way a player's clicks do.
/// </summary>
public sealed class SweepAutoplay
{
    /// <summary>Frames between shots, so that each ball lands before the next one flies.</summary>
    public const int FRAMES_BETWEEN_SHOTS = 45;

    private static readonly float[] aims = [0.15f, 0.85f, 0.35f, 0.65f, 0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    private readonly BallsGun gun;
    private int wait;
    private int next;
    private bool pressed;

    public SweepAutoplay(BallsGun gun) => this.gun = gun;

    public int Shots { get; private set; }

    /// <summary>This frame's pointer in the game's pixels and whether it is held.</summary>
    public (Vector2 Pointer, bool Held) Next(int screenWidth, int screenHeight)
    {
        var aim = new Vector2(aims[next] * screenWidth, screenHeight * 0.72f);
        if (pressed)
        {
            pressed = false;
            next = (next + 1) % aims.Length;
            wait = FRAMES_BETWEEN_SHOTS;
            return (aim, false);
        }
        if (wait > 0)
        {
            wait--;
            return (aim, false);
        }
        if (!Balls.Active || !gun.CanShot)
            return (aim, false);
        pressed = true;
        Shots++;
        return (aim, true);
    }
}
