using System.Numerics;

namespace Orbweld_Engine;

/// <summary>One thing the player did, on the frame of the run it happened (counted from the game's start).</summary>
public readonly record struct RunEvent(int Frame, RunEventKind Kind, Vector2 Point = default, int Value = 0)
{
    /// <summary>The shot follows the aiming line's path rather than going straight.</summary>
    public const int ALONG_LASER = 1;

    /// <summary>The line was laid again just before the shot (the keys' aim), not by the line's own update.</summary>
    public const int RETRACED = 2;
}
