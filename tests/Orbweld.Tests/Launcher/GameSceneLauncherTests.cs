/*
 * Runs the launcher inside the whole built game on a headless host, instead of on a hand-made rig.
 * Playable builds the scene, starts a small level and steps frames until a ball is ready, and each
 * test then feeds in taps or key states and reads the gun's Moves count and the ball's velocity. A
 * shot shows as Moves falling by one, so each test notes the count before it acts. Input takes
 * effect as the host steps frames, which is why key tests call Frame after SetControls.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Launcher;

public sealed class GameSceneLauncherTests
{
    /// <summary>The built game on a level of one holder row, playable, with the aiming line switched off.</summary>
    private static (HeadlessHost Host, GameScene Game) Playable()
    {
        // The preferences are written before GameScene.Build, so the game already finds them when
        // it is put together.
        var host = new HeadlessHost(7);
        host.Scene.Preferences.SetInt("AimActive", 0);
        Orbweld.Tests.Ui.ScreenWorld.MeetEveryBall(host.Scene.Preferences);
        var game = GameScene.Build(host.Scene);
        var level = new Level { Num = 2 };
        // A holder row of plain balls, hanging from anchors at both ends.
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            // Anchors go at column 0 and at the last column, with simple balls between them. The
            // colours alternate, red on even columns and blue on odd ones, so no two neighbours in
            // the row match.
            level.SetBall(col, 0, col is 0 or Level.MAX_COLS - 1 ? BallType.Anchor : BallType.Simple);
            level.SetColor(col, 0, col % 2 == 0 ? BallColor.Red : BallColor.Blue);
        }
        host.Frame();
        game.StartLevel([level], level);
        // All three conditions matter: the board runs, a ball is up, and the gun has finished
        // charging. If that takes more than 300 frames, the test fails here and not in a later,
        // less clear assertion.
        Assert.True(host.RunUntil(() => Balls.Active && game.Gun.BallForShot is not null && !game.Gun.Charging, 300), "the level never became playable");
        return (host, game);
    }

    [Fact]
    public void In_the_built_game_a_loaded_level_fills_the_launcher_and_a_tap_shoots_up()
    {
        var (host, game) = Playable();
        var ball = game.Gun.BallForShot!;
        int moves = game.Gun.Moves;
        var cam = host.Scene.Render.GameCamera!;
        var spot = cam.WorldToScreenPoint(new Vector3(game.Gun.ShotSpot, 0f));
        // Screen Y grows upwards, so a launcher in the lowest quarter leaves the tap at 0.6 of the
        // height well above it.
        Assert.InRange(spot.Y, 0f, host.Scene.Screen.Height * 0.25f);

        // The tap shares the ball's X, so the aim is vertical and the sideways speed must stay
        // near zero.
        host.Tap(new Vector2(spot.X, host.Scene.Screen.Height * 0.6f));

        Assert.Equal(moves - 1, game.Gun.Moves);
        Assert.True(ball.Vel.Y > 0f && MathF.Abs(ball.Vel.X) < 0.01f);
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void Keys_turn_the_aim_with_the_line_showing_shoot_along_it_and_swap_without_a_finger()
    {
        var (host, game) = Playable();
        var laser = game.Gun.LaserAim!;
        // One control is set in each of these inputs: full steering to the right here, then the
        // swap flag, then the fire flag.
        var steerRight = new ControllerInput(0, 0, false, false, UIShortcut.None, 1f);
        var swap = new ControllerInput(0, 0, false, true, UIShortcut.None, 0f);
        var fire = new ControllerInput(0, 0, true, false, UIShortcut.None, 0f);
        var ready = game.Gun.BallForShot!;
        int before = game.Gun.Moves;

        // The very first key press shoots at once, straight up, before the line was ever shown.
        host.SetControls(fire);
        host.Frame();
        Assert.Equal(before - 1, game.Gun.Moves);
        Assert.True(ready.Vel.Y > 0f && MathF.Abs(ready.Vel.X) < 0.01f, $"the first shot should go straight up, its velocity is {ready.Vel}");
        // The shot leaves the gun charging, so the next input has to wait until a new ball is up
        // and the line shows again.
        Assert.True(host.RunUntil(() => !game.Gun.Charging && laser.Active, 300), "the line did not come back for the next ball");
        ready = game.Gun.BallForShot!;
        host.SetControls(swap);
        host.Frame();
        Assert.True(host.RunUntil(() => !game.Gun.Swaping && laser.Active, 120), "the line did not come back after the swap");
        var swapped = game.Gun.BallForShot!;
        // Steering is set again before each of the 30 frames, which makes half a second of held
        // key at 60 frames a second.
        for (int i = 0; i < 30; i++)
        {
            host.SetControls(steerRight);
            host.Frame();
        }
        // The lean is read before firing, while the line still shows the aim the shot will take.
        var lean = laser.Points[1] - laser.Points[0];
        int moves = game.Gun.Moves;
        host.SetControls(fire);
        host.Frame();

        Assert.NotSame(ready, swapped);
        // X above half of Y means a lean of more than about 27 degrees from the vertical, too much
        // to pass by rounding.
        Assert.True(lean.X > 0.5f * lean.Y, $"the line should lean right after half a second of steering, it starts along {lean}");
        Assert.Equal(moves - 1, game.Gun.Moves);
        Assert.True(swapped.Vel.X > 0f && swapped.Vel.Y > 0f, $"the shot should follow the line up and right, its velocity is {swapped.Vel}");
        Assert.Equal(0, host.Scene.ErrorCount);
    }

    [Fact]
    public void A_press_that_goes_down_on_a_blocking_widget_does_not_shoot()
    {
        var (host, game) = Playable();
        var ui = host.Scene.CreateObject("ui camera");
        ui.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = ui.AddComponent<Camera>();
        camera.Projection = CameraProjection.Orthographic;
        // Half the screen height as orthographic size makes one world unit one pixel, so a panel
        // of the screen's size at the origin covers the whole screen.
        camera.OrthographicSize = host.Scene.Screen.Height * 0.5f;
        host.Scene.Render.UiCamera = camera;
        var panel = host.Scene.CreateObject("panel").AddComponent<UISprite>();
        panel.Size = new Vector2(host.Scene.Screen.Width, host.Scene.Screen.Height);
        panel.BlocksInput = true;
        int moves = game.Gun.Moves;
        var top = new Vector2(host.Scene.Screen.Width * 0.5f, host.Scene.Screen.Height * 0.6f);

        host.Tap(top);
        int afterPanelPress = game.Gun.Moves;
        panel.SceneObject.SetActive(false);
        // The same tap is repeated with only the panel switched off. The shot it now fires proves
        // that the panel held back the first one, not the chosen spot.
        host.Tap(top);

        Assert.Equal((moves, moves - 1), (afterPanelPress, game.Gun.Moves));
    }
}
