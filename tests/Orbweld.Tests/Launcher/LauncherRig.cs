using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Launcher;

/// <summary>
/// A headless scene with a camera 15 units in front of the board, the board with plain ball
/// templates, the arena and the launcher. The camera shows ±10.1 units of height, so the
/// launcher sits near y −9.9 and its aiming line is about 153 pixels up the 1280-pixel screen.
/// </summary>
internal sealed class LauncherRig
{
    public const float CAMERA_DISTANCE = 15f;

    public LauncherRig(int seed = 1)
    {
        Host = new HeadlessHost(seed);
        var scene = Host.Scene;
        // Placed first, as in the game: made later on demand, its start-up would reset the aim switch mid-test.
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        BallsGun.LaserEnabled = false;
        var cameraObject = scene.CreateObject("GameCamera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -CAMERA_DISTANCE);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = CameraSettings.FIELD_OF_VIEW;
        Camera = camera;

        Ball = new Template("TestBall", BuildBall);
        var boardObject = scene.CreateObject("Balls");
        Board = boardObject.AddComponent<Balls>();
        Board.SimpleBallTemplate = Ball;
        Board.RedColor = Color.Red;
        Board.BlueColor = Color.Blue;
        Board.GreenColor = Color.Green;
        Board.WhiteColor = Color.White;
        Board.InitDictionary();

        Walls = scene.Instantiate(ArenaTemplate.Arena, Vector3.Zero).GetComponent<Walls>()!;
        Gun = scene.Instantiate(LauncherTemplate.Launcher, Vector3.Zero).GetComponent<BallsGun>()!;
        Board.gun = Gun;
        Gun.Board = Board;
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public Camera Camera { get; }

    public Balls Board { get; }

    public BallsGun Gun { get; }

    public Walls Walls { get; }

    public Laser Laser => Gun.LaserAim!;

    public Template Ball { get; }

    /// <summary>Where the ready ball waits, on screen.</summary>
    public Vector2 ShotSpotPixel
    {
        get
        {
            var p = Camera.WorldToScreenPoint(new Vector3(Gun.ShotSpot, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Fills the launcher for a level with this many shots and waits until the ready ball is up.</summary>
    public void Load(int moves)
    {
        Gun.Moves = moves;
        Gun.StartRoutine(Gun.BallsGenerationRoutine(false));
        Assert.True(Host.RunUntil(() => !Gun.Charging && Gun.BallForShot is not null, 120), "the launcher did not charge");
        Host.Frames(2);
        Balls.Active = true;
        Balls.Playing = true;
    }

    /// <summary>Plain balls on the field give the board its colours in play.</summary>
    public Ball Place(Vector2 pos, BallColor color) => Board.CreateBall(pos, BallType.Simple, color);

    private static SceneObject BuildBall(Scene scene)
    {
        var o = scene.CreateObject("Ball");
        o.Tag = SceneNames.BALL_TAG;
        o.Layer = scene.LayerNames.Index(SceneNames.BALLS_LAYER);
        var body = o.AddComponent<Rigidbody2D>();
        // No gravity: the tests follow the paths the player aims, not the fall of a ball.
        body.GravityScale = 0f;
        o.AddComponent<CircleCollider2D>().Radius = 0.5f;
        o.AddComponent<SpriteRenderer>();
        o.AddComponent<SimpleBall>();
        return o;
    }
}
