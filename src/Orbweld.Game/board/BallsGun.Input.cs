using System.Collections;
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

    /// <summary>How fast the keys' and pads' aim turns at full steer, in degrees a second.</summary>
    private const float STEER_DEGREES_PER_SECOND = 75f;

    /// <summary>The steered aim stays this far, in degrees, from straight up: lower shots would only roll along a wall.</summary>
    private const float STEER_MAX_DEGREES = 80f;

    /// <summary>The steered aim is a finger this many pixels from the shot spot along the aim.</summary>
    private const float STEER_REACH_PIXELS = 300f;

    private bool steering;
    private float steerDegrees;
    private Vector2 steerPointer;

    /// <summary>After all other per-frame work, so that the board and the laser have had their say.</summary>
    protected override void LateUpdate()
    {
        if (!Balls.Active || !inited)
        {
            if (LaserAim is not null)
                LaserAim.Active = false;
            return;
        }
        if (Board.Runs.Replaying)
        {
            PlayLogged(Board.Runs);
            return;
        }
        if (Input.PointerOverUi)
        {
            // A press that began on a button or a panel is the UI's: it neither aims nor swipes.
            touched = false;
            return;
        }
        if (Steer())
            return;
        var pointer = Input.PointerPosition;
        if (pointer.Y > WorldToScreePoint(ShotSpot).Y + LAUNCHER_LINE_MARGIN)
            Aim(pointer);
        else if (!charging && !(LaserAim is not null && LaserAim.Active))
            Swipe(pointer);
        if (Input.PointerWentUp)
        {
            if (swaping)
                Board.Runs.Record(RunEventKind.SwapReleased);
            swaping = false;
            // A touch that ended without a swap must not lend its start to the next one.
            touched = false;
        }
    }

    /// <summary>
    /// The keys and pads aim without a finger: the steer turns the aim with the line showing,
    /// whether or not the player keeps the aiming line on, fire shoots along the line shown and
    /// the alternate press swaps the ready ball. The finger takes over again when it moves or
    /// presses. True while the keys have the launcher.
    /// </summary>
    private bool Steer()
    {
        if (steering && (Input.PointerWentDown || Input.PointerPosition != steerPointer))
            StopSteering();
        if (!steering && Input.Steer == 0f && !Input.FirePressed && !Input.AlternatePressed)
            return false;
        if (!steering)
        {
            steering = true;
            steerPointer = Input.PointerPosition;
        }
        steerDegrees = Math.Clamp(steerDegrees + Input.Steer * STEER_DEGREES_PER_SECOND * Time.DeltaTime, -STEER_MAX_DEGREES, STEER_MAX_DEGREES);
        var from = WorldToScreePoint(ShotSpot);
        float turn = steerDegrees * (MathF.PI / 180f);
        var aim = new Vector2(from.X, from.Y) + new Vector2(MathF.Sin(turn), MathF.Cos(turn)) * STEER_REACH_PIXELS;
        if (LaserAim is null)
        {
            if (Input.FirePressed)
                Shot(aim, alongLaser: false);
            return true;
        }
        LaserAim.AimPoint = aim;
        // The line goes while a ball swaps or flies and comes back in the colour of the next.
        if (Input.AlternatePressed && !charging && !swaping)
        {
            LaserAim.Active = false;
            Board.Runs.Record(RunEventKind.KeySwap);
            StartRoutine(KeySwapRoutine());
        }
        else if (Input.FirePressed && CanShot && BallForShot.Alive() && LaserAim.Trace(aim))
        {
            LaserAim.Active = false;
            Shot(aim, alongLaser: true, retraced: true);
        }
        else if (!LaserAim.Active && !charging && !swaping)
        {
            ShowLaser();
        }
        return true;
    }

    /// <summary>A finger swaps once a touch; a key swaps once a press, so the swap ends with its move.</summary>
    private IEnumerator KeySwapRoutine()
    {
        yield return SwapRoutine(1);
        swaping = false;
    }

    private void StopSteering()
    {
        steering = false;
        if (LaserAim is null)
            return;
        LaserAim.AimPoint = null;
        if (!pressed)
            LaserAim.Active = false;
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
            int direction = endTouchPosX > startTouchPosX ? -1 : 1;
            Board.Runs.Record(RunEventKind.Swap, value: direction);
            StartRoutine(SwapRoutine(direction));
            touched = false;
            endTouchPosX = startTouchPosX;
        }
    }

    /// <summary>A headless run plays the logged shots, swaps and bonuses of this frame as the player made them.</summary>
    private void PlayLogged(RunRecorder runs)
    {
        while (runs.TryTakeLauncherEvent(out var e))
        {
            switch (e.Kind)
            {
                case RunEventKind.Shot when (e.Value & RunEvent.ALONG_LASER) != 0 && LaserAim is not null:
                    if ((e.Value & RunEvent.RETRACED) != 0)
                        LaserAim.Trace(e.Point);
                    LaserAim.Active = false;
                    LaserAim.AimPoint = null;
                    Shot(e.Point, alongLaser: true);
                    break;
                case RunEventKind.Shot:
                    Shot(e.Point, alongLaser: false);
                    break;
                case RunEventKind.Swap when e.Value is -1 or 1:
                    StartRoutine(SwapRoutine(e.Value));
                    break;
                case RunEventKind.KeySwap when !charging && !swaping:
                    StartRoutine(KeySwapRoutine());
                    break;
                case RunEventKind.SwapReleased:
                    swaping = false;
                    break;
                case RunEventKind.Bonus when Enum.IsDefined((BallType)e.Value):
                    SetGunBallType((BallType)e.Value);
                    Board.Activate(0f);
                    break;
            }
        }
    }
}
