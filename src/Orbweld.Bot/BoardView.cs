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

    private readonly Laser laser;
    private readonly Camera camera;
    private readonly Vector2 origin;
    private readonly Vector2 originScreen;
    private readonly int screenWidth;
    private readonly int screenHeight;

    private BoardView(Laser laser, Camera camera, BallColor readyColor, List<BoardBall> balls)
    {
        this.laser = laser;
        this.camera = camera;
        ReadyColor = readyColor;
        Balls = balls;
        var own = laser.Transform.Position;
        origin = new Vector2(own.X, own.Y);
        var screen = camera.WorldToScreenPoint(own);
        originScreen = new Vector2(screen.X, screen.Y);
        screenWidth = camera.PixelWidth;
        screenHeight = camera.PixelHeight;
    }

    public BallColor ReadyColor { get; }

    public IReadOnlyList<BoardBall> Balls { get; }

    /// <summary>The view when a shot would be taken now, else null: the board is active, no shot is in flight and the ready ball sits still in a launcher that can shoot.</summary>
    public static BoardView? Capture(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var board = Orbweld_Engine.Balls.i;
        var gun = Orbweld_Engine.Balls.Gun;
        var camera = scene.Render.GameCamera;
        if (!Orbweld_Engine.Balls.Active || board is null || gun is null || camera is null || gun.LaserAim is not Laser laser)
            return null;
        var ready = gun.BallForShot;
        if (!gun.CanShot || !ready.Alive() || ready!.Moving)
            return null;
        // A ball still in flight changes the field where it lands: wait for it, as a player would.
        foreach (var ball in board.AllBalls)
        {
            if (ball.Alive() && ball.Moving)
                return null;
        }
        var balls = new List<BoardBall>(board.AllBalls.Count);
        foreach (var ball in board.AllBalls)
        {
            if (!ball.Alive() || ball.Destroying || ball == ready)
                continue;
            balls.Add(new BoardBall(ball.Pos, ball.BallColor, ball.Colored, ball.Electrified || ball.ConnectedWithBase || ball.IsKinematic));
        }
        return new BoardView(laser, camera, ready.BallColor, balls);
    }

    /// <summary>The laser's path for a unit world direction, as the launcher would shoot it.</summary>
    public IReadOnlyList<Vector2> Path(Vector2 direction)
    {
        var points = laser.BuildPath(origin, direction);
        var path = new Vector2[points.Count];
        for (int i = 0; i < path.Length; i++)
            path[i] = new Vector2(points[i].X, points[i].Y);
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
}
