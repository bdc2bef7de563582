using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// What a player sees when the launcher is ready: the balls, the ready ball's colour, and the
/// aiming laser, whose own ray casts trace the path of a shot in any direction.
/// </summary>
public sealed class BoardView
{
    /// <summary>A touch must be this far, in pixels, above the laser to aim rather than swipe; the launcher's own line is 50.</summary>
    private const float AIM_CLEARANCE = 70f;

    /// <summary>Preferred distance of the pointer from the laser, in pixels, when the screen has room.</summary>
    private const float AIM_REACH = 400f;

    /// <summary>The launcher re-aims a shot once per frame, at sixty frames a second.</summary>
    private const float FRAME_SECONDS = 1f / 60f;

    /// <summary>Units per second: a hanging ball swinging slower than this is where it will be when the shot arrives, near enough.</summary>
    private const float SETTLED_SPEED = 1.5f;

    private readonly Laser laser;
    private readonly Camera camera;
    private readonly Vector2 origin;
    private readonly Vector2 originScreen;
    private readonly int screenWidth;
    private readonly int screenHeight;
    private readonly Vector2 readyScreen;
    private readonly Ball ready;
    private readonly List<Vector3> laserPoints = [];
    private readonly List<Vector2> path = [];

    /// <summary>A sideways move this long, in pixels, swaps: more than the launcher's 10 and well inside its reach of 200.</summary>
    private const float SWIPE_PIXELS = 40f;

    private BoardView(Laser laser, Camera camera, Ball ready, List<BoardBall> balls, List<BallColor> waiting, Vector2 readyScreen, ShotFlight flight)
    {
        this.laser = laser;
        this.ready = ready;
        this.camera = camera;
        ReadyColor = ready.BallColor;
        ReadyType = ready.BallType;
        Balls = balls;
        Waiting = waiting;
        this.readyScreen = readyScreen;
        Flight = flight;
        var own = laser.Transform.Position;
        origin = new Vector2(own.X, own.Y);
        var screen = camera.WorldToScreenPoint(own);
        originScreen = new Vector2(screen.X, screen.Y);
        screenWidth = camera.PixelWidth;
        screenHeight = camera.PixelHeight;
    }

    public BallColor ReadyColor { get; }

    /// <summary>The ready ball's type: a big chain turns a plain one into a chameleon, a coloured bomb or a coloured lightning ball.</summary>
    public BallType ReadyType { get; }

    public IReadOnlyList<BoardBall> Balls { get; }

    /// <summary>No ball is dying, falling or swinging fast: the field is as the next shot will find it.</summary>
    public bool Settled { get; private init; }

    /// <summary>The colours of the waiting row, left to right; the rightmost comes up next.</summary>
    public IReadOnlyList<BallColor> Waiting { get; }

    /// <summary>How the ready ball flies when shot: from where it sits, at the launcher's speed, under the field's gravity and its own drag.</summary>
    public ShotFlight Flight { get; }

    /// <summary>The view when a shot would be taken now, else null: the board is active, no shot is in flight and the ready ball sits still in a launcher that can shoot.</summary>
    public static BoardView? Capture(Scene scene)
    {
        if (FieldNow(scene) is not bool settled)
            return null;
        var board = Orbweld_Engine.Balls.i!;
        var gun = Orbweld_Engine.Balls.Gun!;
        var camera = scene.Render.GameCamera!;
        var ready = gun.BallForShot!;
        var balls = new List<BoardBall>(board.AllBalls.Count);
        foreach (var ball in board.AllBalls)
        {
            if (!ball.Alive() || ball == ready || ball.Destroying)
                continue;
            balls.Add(new BoardBall(ball.Pos, ball.BallColor, ball.Colored, ball.Electrified || ball.ConnectedWithBase || ball.IsKinematic, ball.BallType));
        }
        var waiting = new List<BallColor>(gun.WaitingBalls.Count);
        foreach (var ball in gun.WaitingBalls)
            waiting.Add(ball.BallColor);
        var readyAt = camera.WorldToScreenPoint(new System.Numerics.Vector3(ready.Pos, 0f));
        float drag = ready.BallBody?.LinearDrag ?? 0f;
        var flight = new ShotFlight(ready.Pos, gun.ShotStretch, scene.Physics2D.Gravity, drag, FRAME_SECONDS);
        return new BoardView((Laser)gun.LaserAim!, camera, ready, balls, waiting, new Vector2(readyAt.X, readyAt.Y), flight) { Settled = settled };
    }

    /// <summary>
    /// Null when <see cref="Capture"/> would give no view now, else whether that view's field
    /// would be <see cref="Settled"/>. Allocates nothing, so a bot waiting for the field to come
    /// to rest asks this every frame and captures only once it will plan.
    /// </summary>
    public static bool? FieldNow(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var board = Orbweld_Engine.Balls.i;
        var gun = Orbweld_Engine.Balls.Gun;
        if (!Orbweld_Engine.Balls.Active || board is null || gun is null || scene.Render.GameCamera is null || gun.LaserAim is not Laser)
            return null;
        var ready = gun.BallForShot;
        if (!gun.CanShot || !ready.Alive() || ready!.Moving)
            return null;
        // A ball still in flight changes the field where it lands: wait for it, as a player would.
        // Indexed loops: a foreach over the read-only list would allocate its enumerator.
        var all = board.AllBalls;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Alive() && all[i].Moving)
                return null;
        }
        bool settled = true;
        for (int i = 0; i < all.Count; i++)
        {
            var ball = all[i];
            if (!ball.Alive() || ball == ready)
                continue;
            // A dying chain, falling balls or a field still swinging from the last hit change
            // what the next shot meets; a player waits for them.
            settled &= !ball.Destroying && ball.Vel.LengthSquared() < SETTLED_SPEED * SETTLED_SPEED;
        }
        return settled;
    }

    /// <summary>
    /// Whether the field is still the one this view saw, as far as a shot planned on it cares:
    /// the same ready ball waits in a launcher that can shoot, no ball is in flight and none has
    /// started to die, come or gone. Cheap enough to ask every frame; allocates nothing.
    /// </summary>
    public bool StillHolds()
    {
        var board = Orbweld_Engine.Balls.i;
        var gun = Orbweld_Engine.Balls.Gun;
        if (!Orbweld_Engine.Balls.Active || board is null || gun is null || !gun.CanShot)
            return false;
        if (gun.BallForShot != ready || !ready.Alive() || ready.Moving || ready.BallColor != ReadyColor)
            return false;
        int standing = 0;
        var all = board.AllBalls;
        for (int i = 0; i < all.Count; i++)
        {
            var ball = all[i];
            if (!ball.Alive() || ball == ready)
                continue;
            if (ball.Moving)
                return false;
            standing += ball.Destroying ? 0 : 1;
        }
        return standing == Balls.Count;
    }

    /// <summary>The laser's path for a unit world direction, as the launcher would shoot it; the list is this view's own and is refilled by the next call.</summary>
    public IReadOnlyList<Vector2> Path(Vector2 direction)
    {
        laser.BuildPath(origin, direction, laserPoints);
        path.Clear();
        foreach (var point in laserPoints)
            path.Add(new Vector2(point.X, point.Y));
        return path;
    }

    /// <summary>
    /// The pointer for a shot in a unit direction. The laser takes the pointer's offset from
    /// itself on screen as the world direction, so any point along the ray aims the same; this
    /// one is high enough above the launcher to aim and, where it can be, on the screen.
    /// </summary>
    public ShotAim AimAt(Vector2 direction, bool laserShot = true)
    {
        float reach = AIM_REACH;
        if (direction.X > 1e-4f)
            reach = MathF.Min(reach, (screenWidth - 1 - originScreen.X) / direction.X);
        else if (direction.X < -1e-4f)
            reach = MathF.Min(reach, -originScreen.X / direction.X);
        if (direction.Y > 1e-4f)
        {
            reach = MathF.Min(reach, (screenHeight - 1 - originScreen.Y) / direction.Y);
            reach = MathF.Max(reach, AIM_CLEARANCE / direction.Y);
        }
        return new ShotAim(originScreen + direction * reach, laserShot);
    }

    /// <summary>
    /// The swipe that swaps the ready ball with an end of the waiting row: a touch on the ready
    /// ball moved sideways. A finger moving right brings up the leftmost waiting ball
    /// (<paramref name="leftmost"/>), moving left the rightmost.
    /// </summary>
    public ShotAim Swipe(bool leftmost)
    {
        var to = readyScreen + new Vector2(leftmost ? SWIPE_PIXELS : -SWIPE_PIXELS, 0f);
        return new ShotAim(readyScreen, false, to);
    }
}
