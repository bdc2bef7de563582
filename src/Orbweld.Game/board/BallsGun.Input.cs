using Orbweld.Platform;
using System.Numerics;

namespace Orbweld_Engine;

public partial class BallsGun
{
    /// <summary>How far above the shot spot, in pixels, a touch starts to aim rather than swipe.</summary>
    private const float LAUNCHER_LINE_MARGIN = 50f;

    /// <summary>A swipe must move further than this, in pixels, to swap.</summary>
    private const float SWIPE_MIN_PIXELS = 10f;

    /// <summary>A swipe counts only this close, in pixels, to the ready ball.</summary>
    private const float SWIPE_REACH_PIXELS = 200f;

    /// <summary>After all other per-frame work, so that the board and the laser have had their say.</summary>
    protected override void LateUpdate()
    {
        if (!Balls.Active || !inited)
        {
            if (LaserAim is not null)
                LaserAim.Active = false;
            return;
        }
        var pointer = Input.PointerPosition;
        if (pointer.Y > WorldToScreePoint(ShotSpot).Y + LAUNCHER_LINE_MARGIN)
            Aim(pointer);
        else if (!charging && !(LaserAim is not null && LaserAim.Active))
            Swipe(pointer);
        if (Input.PointerWentUp)
        {
            swaping = false;
            // A touch that ended without a swap must not lend its start to the next one.
            touched = false;
        }
    }

    private void Aim(Vector2 pointer)
    {
        if (!LaserEnabled)
        {
            if (Input.PointerWentDown)
                Shot(pointer);
            return;
        }
        if (Input.PointerWentDown)
        {
            pressed = true;
            ShowLaser();
        }
        else if (pressed && Input.PointerHeld && LaserAim is not null && !LaserAim.Active)
        {
            // Pressed while a new batch was still coming up: the line shows once its ball is,
            // so that the release follows what the player sees, not an earlier aim.
            ShowLaser();
        }
        else if (Input.PointerWentUp && pressed)
        {
            if (LaserAim is not null)
                LaserAim.Active = false;
            pressed = false;
            Shot(pointer);
        }
    }

    private void ShowLaser()
    {
        if (!BallForShot.Alive() || LaserAim is null)
            return;
        LaserAim.Active = true;
        LaserAim.LaserColor = BallForShot!.RealColor;
    }

    /// <summary>A finger moved right brings the leftmost waiting ball up (direction −1), moved left the rightmost (+1).</summary>
    private void Swipe(Vector2 pointer)
    {
        pressed = false;
        if (!touched && Input.PointerWentDown)
        {
            touched = true;
            startTouchPosX = pointer.X;
            return;
        }
        if (!touched || !Input.PointerHeld || swaping || !BallForShot.Alive())
            return;
        endTouchPosX = pointer.X;
        float ballX = WorldToScreePoint(BallForShot!.Pos).X;
        if (MathF.Abs(endTouchPosX - ballX) < SWIPE_REACH_PIXELS && MathF.Abs(endTouchPosX - startTouchPosX) > SWIPE_MIN_PIXELS)
        {
            StartRoutine(SwapRoutine(endTouchPosX > startTouchPosX ? -1 : 1));
            touched = false;
            endTouchPosX = startTouchPosX;
        }
    }
}
