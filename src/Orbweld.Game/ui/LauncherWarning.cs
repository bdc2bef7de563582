using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Warns, in play, that the field hangs close to the launcher: a ball still held by the field
/// that reaches the ready ball loses the level. The warning only reads the board; it changes
/// nothing in play.
/// </summary>
public sealed class LauncherWarning : Behaviour
{
    /// <summary>World units between the ready ball's centre and the lowest hanging ball's at which the warning shows; the loss comes at about one.</summary>
    public float Distance = 3f;

    /// <summary>Pulses per second of the warning's brightness.</summary>
    public float PulseRate = 2f;

    public UILabel? Label;

    /// <summary>Whether the warning shows this frame.</summary>
    public bool Showing { get; private set; }

    /// <summary>
    /// The label stays enabled and only its alpha changes: enabling and disabling renderers
    /// reorders the frame's particle work, and with it the random draws that play depends on.
    /// </summary>
    protected override void Update()
    {
        if (Label is null)
            return;
        Showing = Balls.Active && Balls.Playing && FieldIsNear();
        Label.Alpha = Showing ? 0.65f + 0.35f * MathF.Sin((float)Time.RealtimeSinceStartup * MathF.Tau * PulseRate) : 0f;
    }

    private bool FieldIsNear()
    {
        var board = Balls.i;
        var gun = Balls.Gun;
        if (board is null || gun?.BallForShot is not { } ready || !ready.Alive())
            return false;
        float line = ready.Pos.Y + Distance;
        var all = board.AllBalls;
        // Indexed: a foreach over the read-only list would allocate its enumerator every frame.
        for (int i = 0; i < all.Count; i++)
        {
            var ball = all[i];
            // A ball with joints is part of the field; a loose one falls past as a coin.
            if (ball.Alive() && ball != ready && !ball.Moving && !ball.Destroying && ball.Joints.Count > 0 && ball.Pos.Y < line)
                return true;
        }
        return false;
    }
}
