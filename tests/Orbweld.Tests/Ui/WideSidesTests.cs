using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The cards beside the field in a wide window: when they show, what they tell, and that they are drawn beside the screen.</summary>
public sealed class WideSidesTests
{
    private static WideSides Sides(ScreenWorld world) => world.Scene.FindFirstObjectOfType<WideSides>()!;

    /// <summary>The room a 1920 × 1080 window leaves beside its play area, and one too narrow for a card.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(150, false)]
    [InlineData(665, true)]
    public void The_cards_show_in_play_only_where_the_window_has_room_for_them(int sideRoom, bool shown)
    {
        using var world = new ScreenWorld();
        world.Scene.Screen.SideRoom = sideRoom;
        world.Frames(2);
        Assert.False(Sides(world).Showing);

        world.Play(2);
        world.Frames(1);

        Assert.Equal(shown, Sides(world).Showing);
        if (!shown)
            return;
        // Each card stands in the middle of its side, clear of the screen.
        float room = sideRoom * UiLayout.WIDTH / (float)world.Scene.Screen.Width;
        var left = Sides(world).Left!.Transform.LocalPosition.X;
        var right = Sides(world).Right!.Transform.LocalPosition.X;
        Assert.Equal(-UiLayout.WIDTH / 2f - room / 2f, left, 0.01f);
        Assert.Equal(UiLayout.WIDTH / 2f + room / 2f, right, 0.01f);
        Assert.True(right - WideSides.CARD_WIDTH * WideSides.MAX_SCALE / 2f > UiLayout.WIDTH / 2f);
    }

    [Fact]
    public void The_cards_follow_the_level_the_score_the_shots_and_the_balls_to_come()
    {
        using var world = new ScreenWorld();
        world.Scene.Screen.SideRoom = 900;
        world.Play(2);
        world.Frames(1);
        var sides = Sides(world);

        Assert.Equal("Level 2", sides.LevelTitle!.SceneObject.GetComponent<UILabel>()!.Text);
        Assert.Equal(["100", "200", "300"], sides.StarScores.Select(s => s.Text));
        Assert.Equal(world.Gun.Moves.ToString(System.Globalization.CultureInfo.InvariantCulture), sides.ShotsValue!.Text);
        Assert.All(sides.StarRows.SelectMany(r => r), s => Assert.Equal(UiSpriteNames.STAR_EMPTY, s.Sprite));
        var ready = world.Gun.BallForShot!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(ready.Sprite, sides.NextBalls[0].Sprite);
        Assert.Equal(ready.Color, sides.NextBalls[0].Color);
        // After the ready ball, in the order the launcher loads them: from the end of its waiting row.
        var waiting = world.Gun.WaitingBalls.Select(b => b.GetComponent<SpriteRenderer>()!).ToList();
        for (int i = 0; i < waiting.Count; i++)
            waiting[i].Color = new Color(0.1f * i, 0.5f, 0.5f, 1f);
        world.Frames(1);
        int shown = Math.Min(waiting.Count, sides.NextBalls.Count - 1);
        Assert.True(shown >= 2);
        for (int i = 1; i <= shown; i++)
            Assert.Equal(waiting[^i].Color, sides.NextBalls[i].Color);

        world.Board.AddScore(250, 1);
        world.Frames(1);

        Assert.Equal("250", sides.ScoreValue!.Text);
        Assert.Equal([UiSpriteNames.STAR, UiSpriteNames.STAR, UiSpriteNames.STAR_EMPTY], sides.StarRows.Select(r => r[0].Sprite));
        Assert.All(sides.StarRows[1], s => Assert.Equal(UiSpriteNames.STAR, s.Sprite));

        // Every picture and text of the cards is drawn beside the screen, and nothing else is.
        var beside = world.Scene.Render.DrawList.Commands.ToArray().Where(c => c.Space == DrawSpace.Beside).ToList();
        Assert.Contains(beside, c => c.Text == "250");
        Assert.Contains(beside, c => c.Name == ready.Sprite);
        Assert.DoesNotContain(world.Scene.Render.DrawList.Commands.ToArray(), c => c.Space == DrawSpace.Ui && c.Text == "Level 2" && c.Position.X < 0f);

        // Shaded with the board under the pause panel, bright again after it.
        var card = sides.Left!.GetComponent<UISprite>()!;
        Assert.Equal(1f, card.Alpha);
        world.Ui.Gameplay!.OnPausePressed();
        world.Settle();
        Assert.Equal(WideSides.SHADED, card.Alpha);
        Assert.Equal(WideSides.SHADED, sides.ScoreValue.Alpha);
        world.Ui.Pause!.OnClosePressed();
        world.Settle();
        Assert.Equal(1f, card.Alpha);

        // An empty launcher leaves no heading over an empty row.
        Assert.True(sides.NextCaption!.ActiveSelf);
        world.Gun.DestroyBalls();
        world.Frames(1);
        Assert.False(sides.NextCaption.ActiveSelf);
        Assert.All(sides.NextBalls, b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.Equal(0, world.Scene.ErrorCount);
    }

    [Fact]
    public void In_the_endless_game_the_left_card_counts_the_shots_to_the_next_row_instead_of_the_stars()
    {
        using var world = new ScreenWorld();
        world.Scene.Screen.SideRoom = 900;
        world.Game.StartEndless(true);
        world.Until(() => Balls.Active && world.Gun.BallForShot is not null && !world.Gun.Charging);
        world.Frames(1);
        var sides = Sides(world);

        Assert.True(sides.Showing);
        Assert.True(sides.EndlessTitle!.SceneObject.ActiveSelf);
        Assert.False(sides.LevelTitle!.SceneObject.ActiveSelf);
        Assert.False(sides.StarsGroup!.ActiveSelf);
        Assert.False(sides.ShotsGroup!.ActiveSelf);
        Assert.True(sides.RowGroup!.ActiveSelf);
        Assert.Equal((world.Gun.WaitingBalls.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), sides.RowValue!.Text);
        Assert.Equal(0, world.Scene.ErrorCount);
    }
}
