using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Launcher;

[Collection("Scene")]
public sealed class GameSceneLauncherTests
{
    [Fact]
    public void In_the_built_game_a_loaded_level_fills_the_launcher_and_a_tap_shoots_up()
    {
        Balls.Active = Balls.Playing = Balls.EndlessMode = false;
        var host = new HeadlessHost(7);
        host.Scene.Preferences.SetInt("AimActive", 0);
        var game = GameScene.Build(host.Scene);
        var level = new Level { Num = 2 };
        // A holder row of plain balls, hanging from anchors at both ends.
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            level.SetBall(col, 0, col is 0 or Level.MAX_COLS - 1 ? BallType.Anchor : BallType.Simple);
            level.SetColor(col, 0, col % 2 == 0 ? BallColor.Red : BallColor.Blue);
        }
        game.Board.CurrLevelProfile = level;
        host.Frame();

        Assert.True(game.Board.LoadLevel());
        Assert.True(host.RunUntil(() => Balls.Active && game.Gun.BallForShot is not null && !game.Gun.Charging, 300), "the level never became playable");
        var ball = game.Gun.BallForShot!;
        int moves = game.Gun.Moves;
        var cam = host.Scene.Render.GameCamera!;
        var spot = cam.WorldToScreenPoint(new Vector3(game.Gun.ShotSpot, 0f));
        Assert.InRange(spot.Y, 0f, host.Scene.Screen.Height * 0.25f);

        host.Tap(new Vector2(spot.X, host.Scene.Screen.Height * 0.6f));

        Assert.Equal(moves - 1, game.Gun.Moves);
        Assert.True(ball.Vel.Y > 0f && MathF.Abs(ball.Vel.X) < 0.01f);
        Assert.Equal(0, host.Scene.ErrorCount);
    }
}
