using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The first level's guided shot: a ring on a ball of the ready ball's colour says where to
/// aim, a line under the field says how, in the words of the device the player is using (the
/// mouse, the keys or a pad, changing as the player changes), and the burst is named when it
/// comes. A shot that bursts nothing sends the guide back to the aim. It only shows: every
/// press goes on to the launcher.
/// </summary>
public class FirstShotGuide : Behaviour
{
    /// <summary>How long the guide waits after a shot for its burst, in seconds.</summary>
    public float BurstWait = 3f;

    /// <summary>How long the burst is named before the guide goes.</summary>
    public float BurstShown = 2.5f;

    public Transform? Ring;
    public SceneObject? AimHere;
    public SceneObject? AimPointer;
    public SceneObject? ClickPointer;
    public SceneObject? AimKeys;
    public SceneObject? AimPad;
    public SceneObject? ShootPointer;
    public SceneObject? ShootKeys;
    public SceneObject? ShootPad;
    public SceneObject? Burst;
    public SceneObject? Again;

    private enum Step { Aim, Flying, Burst }

    private Step step;
    private int shotsBefore;
    private bool missed;
    private float timer;
    private (SceneObject? Line, int Bindings, SystemLanguage Language) named;

    /// <summary>The line showing, for the tests and the pictures.</summary>
    public SceneObject? Line { get; private set; }

    /// <summary>Starts over at the aim, as the first level starts.</summary>
    public void Begin()
    {
        step = Step.Aim;
        missed = false;
        shotsBefore = -1;
        SceneObject.SetActive(true);
        Refresh();
    }

    public void End() => SceneObject.SetActive(false);

    private Balls? board;
    private UIManager? ui;

    /// <summary>Wired when the scene is built: the board whose gains show the lesson's burst, and the screens the ring is placed on.</summary>
    public void Follow(Balls board, UIManager ui)
    {
        this.board = board;
        this.ui = ui;
        board.ScoreAdded += Balls_ScoreAdded;
    }

    protected override void LateUpdate()
    {
        var gun = Balls.Gun;
        if (!Balls.Playing || gun is null)
        {
            if (!Balls.Loading)
                End();
            return;
        }
        if (step == Step.Aim && shotsBefore >= 0 && gun.Moves < shotsBefore)
        {
            step = Step.Flying;
            timer = BurstWait;
        }
        else if (step != Step.Aim)
        {
            timer -= Time.DeltaTime;
            if (timer <= 0f && step == Step.Burst)
            {
                End();
                return;
            }
            if (timer <= 0f)
            {
                step = Step.Aim;
                missed = true;
            }
        }
        if (step == Step.Aim)
            shotsBefore = gun.Moves;
        Refresh();
    }

#pragma warning disable IDE1006 // handlers are named after the events they follow
    private void Balls_ScoreAdded(int score, int combo)
    {
        if (!IsAlive || !SceneObject.ActiveInHierarchy || step != Step.Flying)
            return;
        step = Step.Burst;
        timer = BurstShown;
        Refresh();
    }
#pragma warning restore IDE1006

    private void Refresh()
    {
        var gun = Balls.Gun;
        bool aiming = gun?.LaserAim is { Active: true };
        var line = step switch
        {
            Step.Burst => Burst,
            Step.Flying => null,
            _ => (Scene.Input.Device, aiming) switch
            {
                (InputDevice.Keys, false) => AimKeys,
                (InputDevice.Keys, true) => ShootKeys,
                (InputDevice.Pad, false) => AimPad,
                (InputDevice.Pad, true) => ShootPad,
                (_, true) => ShootPointer,
                _ => BallsGun.LaserEnabled ? AimPointer : ClickPointer,
            },
        };
        Line = line;
        Name(line);
        foreach (var each in new[] { AimPointer, ClickPointer, AimKeys, AimPad, ShootPointer, ShootKeys, ShootPad, Burst })
            each?.SetActive(each == line);
        AimHere?.SetActive(step == Step.Aim && !missed);
        Again?.SetActive(step == Step.Aim && missed);
        PlaceRing(gun, step == Step.Aim);
    }

    /// <summary>The keys' and the pad's lines name the controls bound now; written again only when the line, the bindings or the language change.</summary>
    private void Name(SceneObject? line)
    {
        var now = (line, KeyBindings.Of(Scene).Version, GameData.Language);
        if (line is null || now == named || line.GetComponent<TextLocalizer>() is not { } text)
            return;
        named = now;
        var device = line == AimPad || line == ShootPad ? InputDevice.Pad : InputDevice.Keys;
        if (line == AimKeys || line == ShootKeys || line == ShootPad)
            ControlWords.Fill(text, Scene, device, line == AimKeys ? InputAction.Left : InputAction.Confirm);
    }

    /// <summary>On the lowest ball of the ready ball's colour, the nearest to the middle of those, seen from the UI.</summary>
    private void PlaceRing(BallsGun? gun, bool shown)
    {
        if (Ring is null)
            return;
        Ball? target = null;
        var ready = gun?.BallForShot;
        if (shown && gun is not null && ready.Alive() && board is not null)
        {
            foreach (var ball in board.ColoredBalls)
            {
                if (!ball.Alive() || ball.Destroying || ball.BallColor != ready!.BallColor)
                    continue;
                if (target is null || ball.Pos.Y < target.Pos.Y - 0.1f || (MathF.Abs(ball.Pos.Y - target.Pos.Y) <= 0.1f && MathF.Abs(ball.Pos.X) < MathF.Abs(target.Pos.X)))
                    target = ball;
            }
        }
        var camera = ui?.uiCamera;
        Ring.SceneObject.SetActive(target is not null && camera is not null);
        if (target is null || camera is null)
            return;
        var screen = gun!.WorldToScreePoint(target.Pos);
        var at = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        Ring.Position = new Vector3(at.X, at.Y, Ring.Position.Z);
        float pulse = 1f + 0.12f * MathF.Sin((float)Time.Elapsed * 6f);
        Ring.LocalScale = new Vector3(pulse, pulse, 1f);
    }
}
