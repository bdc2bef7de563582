using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The launcher at the bottom of the screen: a row of waiting balls and one ready ball. It turns
/// the player's touch into a shot, swaps the ready ball with the row on a sideways swipe, brings
/// the next ball up after each shot, counts the shots left in a level and ends it when they run
/// out, refills the row, and keeps its balls' colours among those still on the board. Input is
/// in BallsGun.Input.cs, the timed moves in BallsGun.Routines.cs.
/// </summary>
public partial class BallsGun : Behaviour
{
    /// <summary>The shot spot's height above the launcher: the ready ball sits clear of the row.</summary>
    public const float SHOT_SPOT_HEIGHT = 1.4f;

    public float ShotStretch = 10f;
    public int SlotShotsCount = 7;
    private bool touched;
    private bool charging;
    private float startTouchPosX;
    private float endTouchPosX;
    private bool swaping;
    private bool inited;
    private List<Ball> balls = new();

    public Ball? BallForShot { get; set; }

    public Laser? LaserAim;
    private bool pressed;
    /// <summary>Aiming with the laser, for the current scene's launcher.</summary>
    public static bool LaserEnabled
    {
        get => SharedState.Current.LaserEnabled;
        set => SharedState.Current.LaserEnabled = value;
    }
    private int moves;

    public event Action<int> BallsCountChanged = delegate { };

    /// <summary>A shot is leaving the launcher (raised before the ball moves).</summary>
    public event Action Shooting = delegate { };

    public Transform? BallsForShot;
    private readonly float shotPosY = SHOT_SPOT_HEIGHT;
    public SoundSource? SoundSource;
    public string? ShotClip;
    public string? SwipeClip;
    public string? ChargeClip;
    public string? SetBallTypeClip;

    public BallType BallForShotType => BallForShot.Alive() ? BallForShot!.BallType : BallType.Simple;

    public int Moves
    {
        get => moves;
        set
        {
            moves = value;
            BallsCountChanged(value);
        }
    }

    /// <summary>The waiting balls, left to right.</summary>
    public IReadOnlyList<Ball> WaitingBalls => balls;

    /// <summary>A ball is being brought up, or a batch generated: no shot or swap is taken.</summary>
    public bool Charging => charging;

    public bool Swaping => swaping;

    /// <summary>The shot spot in world space, where the ready ball waits and straight shots aim from.</summary>
    public Vector2 ShotSpot => new(0f, Transform.Position.Y + shotPosY);

    public bool CanShot => !swaping && !charging && inited && (moves > 0 || Balls.EndlessMode || !Board.LimitShots);

    private Balls? board;

    /// <summary>The board the launcher feeds, handed over when the scene is built.</summary>
    public Balls Board
    {
        get => board ?? throw new InvalidOperationException("the launcher is handed its board when the scene is built");
        set => board = value;
    }

    private bool LimitedShots => !Balls.EndlessMode && Board.LimitShots;

    /// <summary>
    /// Set-up happens before the first frame. The launcher sits 0.25 above the bottom edge of
    /// the view: unprojecting the corner at the camera's own (negative) z mirrors it through the
    /// camera, so its y is the half height of the view at the board's plane.
    /// </summary>
    protected override void Start()
    {
        balls = new List<Ball>();
        inited = true;
        var cam = Scene.Render.GameCamera;
        if (cam is null)
            return;
        float y0 = cam.ScreenToWorldPoint(new Vector3(0f, 0f, cam.Transform.Position.Z)).Y;
        Transform.LocalPosition = new Vector3(0f, 0.25f - y0, Transform.LocalPosition.Z);
    }

    public void Shot(Vector2 touchPoint) => Shot(touchPoint, LaserEnabled);

    /// <summary>Shoots along the laser's path as laid, or straight towards the touch.</summary>
    private void Shot(Vector2 touchPoint, bool alongLaser, bool retraced = false)
    {
        var ball = BallForShot;
        if (!CanShot || !ball.Alive())
            return;
        bool laid = alongLaser && LaserAim is not null;
        Board.Runs.Record(RunEventKind.Shot, laid ? LaserAim!.LastTraced : touchPoint,
            laid ? RunEvent.ALONG_LASER | (retraced ? RunEvent.RETRACED : 0) : 0);
        PlaySound(ShotClip, 1f, 1.1f);
        Shooting();
        if (alongLaser && LaserAim is not null)
        {
            ball!.Shot(LaserAim.Points.ToArray(), ShotStretch);
        }
        else
        {
            var from = WorldToScreePoint(ShotSpot);
            var delta = touchPoint - new Vector2(from.X, from.Y);
            float length = delta.Length();
            var direction = length < 0.00001f ? Vector2.Zero : delta / length;
            ball!.Shot(direction * ShotStretch);
        }
        // The ball has left the launcher: bonuses and recolouring must not reach it in flight.
        BallForShot = null;
        var board = Board;
        if (LimitedShots)
        {
            moves--;
            BallsCountChanged(moves);
        }
        board.AddBall(ball);
        if (!board.WasDestroyChain)
            board.ComboNum = 0;
        board.WasDestroyChain = false;
        Charge(true);
        if (LimitedShots && moves <= 0)
            EndOfShots();
    }

    /// <summary>The level ends with its last shot; that ball still lands and may still clear the board.</summary>
    private void EndOfShots()
    {
        if (LaserAim is not null)
            LaserAim.Active = false;
        Board.RunOutOfShots();
    }

    public void Charge(bool move)
    {
        if (balls.Count > 0)
        {
            StartRoutine(ChargeRoutine(false));
            return;
        }
        if (Balls.EndlessMode)
        {
            Board.CreateNewLine();
            Board.SaveBalls();
        }
        if (move)
            Board.Camera?.MoveUp(1f);
        StartRoutine(BallsGenerationRoutine(Balls.EndlessMode));
    }

    /// <summary>Waiting balls whose colour has left the board take one still in play.</summary>
    public void CorrectBallColors()
    {
        var set = Board.GetColorSet();
        foreach (var ball in balls)
            CorrectColor(ball, set);
        if (BallForShot.Alive())
            CorrectColor(BallForShot!, set);
    }

    /// <summary>Bonus conversion, only while the ready ball still sits in the launcher.</summary>
    public void SetGunBallType(BallType type)
    {
        var ball = BallForShot;
        if (!ball.Alive() || ball!.Moving || !ball.IsKinematic)
            return;
        PlaySound(SetBallTypeClip, 0.25f, 1f, 1f);
        var converted = ball.ConvertTo(type);
        converted.Transform.SetParent(Transform);
        BallForShot = converted;
    }

    /// <summary>
    /// Empties the launcher. Its routines stop too: a batch still being generated must not fill
    /// the row of the next game.
    /// </summary>
    public void DestroyBalls()
    {
        StopAllRoutines();
        charging = false;
        swaping = false;
        DestroyBallsUnder(Transform);
        if (BallForShot is not null)
            Scene.Destroy(BallForShot.SceneObject);
        BallForShot = null;
        balls = new List<Ball>();
    }

    public Vector3 WorldToScreePoint(Vector2 pos) =>
        Scene.Render.GameCamera?.WorldToScreenPoint(new Vector3(pos, 0f)) ?? Vector3.Zero;

    public void PlaySound(string? clip, float volume, float minPitch, float maxPitch)
    {
        float pitch = Random.Range(minPitch, maxPitch);
        if (SoundSource is null || string.IsNullOrEmpty(clip))
            return;
        SoundSource.Pitch = pitch;
        SoundSource.PlayOneShot(clip, volume);
    }

    public void PlaySound(string? clip, float minPitch, float maxPitch) => PlaySound(clip, 1f, minPitch, maxPitch);

    private void CorrectColor(Ball ball, BallColor[] set)
    {
        if (ball.Colored && Array.IndexOf(set, ball.BallColor) < 0)
            ball.ChangeColor(set[Random.Range(0, set.Length)]);
    }

    private void DestroyBallsUnder(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.GetComponent<Ball>() is not null)
                Scene.Destroy(child.SceneObject);
            else
                DestroyBallsUnder(child);
        }
    }
}
