using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// Leaving an endless game and coming back brings back the game as it was left, not as it was
/// at the last new row; the display's best follows a score that has gone past the stored best.
/// </summary>
public sealed class EndlessLeaveTests
{
    private static readonly Vector2[] aims = [new(300f, 900f), new(420f, 880f), new(200f, 860f), new(360f, 920f)];

    /// <summary>Shots fewer than a batch, so no new row comes in (and no save is made) after the board is built.</summary>
    private static void ShootSome(ScreenWorld world)
    {
        foreach (var aim in aims)
        {
            world.Until(() => world.Gun.CanShot && world.Gun.BallForShot is not null);
            world.Gun.Shot(aim);
            world.Seconds(2f);
        }
    }

    private static (BallType, BallColor)[] Kinds(IEnumerable<Ball> balls) =>
        balls.Select(b => (b.BallType, b.BallColor)).Order().ToArray();

    [Fact]
    public void Leaving_by_the_pause_menu_and_starting_again_brings_back_the_score_and_the_board_left()
    {
        using var world = new ScreenWorld(seed: 3);
        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        int rowsAtStart = world.Board.CurrRowNum;
        ShootSome(world);
        Assert.Equal(rowsAtStart, world.Board.CurrRowNum);
        world.Ui.Pause!.Show();
        world.Settle();
        // The pause has stopped game time: the board stands as it is left.
        int scoreLeft = Balls.Score;
        var left = world.Board.AllBalls.Where(b => !b.Moving).ToList();
        var positions = left.Select(b => b.Pos).ToArray();
        var kinds = Kinds(left);
        Assert.True(scoreLeft > 0, "the shots scored nothing, so the test shows nothing");

        world.Ui.Pause.OnMainMenuPressed();
        world.Settle();
        var saved = SaveSystem.LoadBalls()!;
        Assert.Equal(scoreLeft, saved.Score);
        Assert.Equal(positions, saved.Balls.OfType<BallData>().Select(b => new Vector2(b.Pos[0], b.Pos[1])));

        world.Game.StartEndless(newBoard: false);
        world.Until(() => Balls.Active);
        Assert.Equal(scoreLeft, Balls.Score);
        Assert.Equal(kinds, Kinds(world.Board.AllBalls));
        Assert.Equal(scoreLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Ui.Gameplay!.BestScoreText!.Text);
    }

    [Fact]
    public void The_display_shows_the_score_in_play_as_the_best_once_it_passes_the_stored_best()
    {
        using var world = new ScreenWorld(seed: 3);
        GameData.BestScore = 5;
        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        var best = world.Ui.Gameplay!.BestScoreText!;
        Assert.Equal("5", best.Text);
        ShootSome(world);
        Assert.True(Balls.Score > 5);
        Assert.Equal(Balls.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), best.Text);
        Assert.Equal(5, GameData.BestScore);
    }
}
