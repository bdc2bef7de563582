/*
 * Checks the board as a whole: grid positions, the colour table, colour choice, building a field
 * from a level profile, slider rails, broken walls, and loading and completing a level. Tests fill
 * a Level through Profile and Cell, then either build it directly with CreateBallsFromLevelProfile
 * or set CurrLevelProfile and call LoadLevel. LoadLevel finishes over later frames, so those tests
 * wait for Balls.Active before they look at the field. Play state such as Balls.Playing and
 * Balls.Score is static, while each test has a BoardWorld of its own.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class BoardLevelTests
{
    /// <summary>
    /// An empty level; the tests add the cells they need. The star scores are small rising numbers,
    /// and no test here checks stars.
    /// </summary>
    private static Level Profile(ColorGrouping grouping = ColorGrouping.None, bool shifted = false)
    {
        var level = new Level { Num = 1, FirstStarScore = 10, SecondStarScore = 20, ThirdStarScore = 30, ColorGrouping = grouping, Shifted = shifted };
        return level;
    }

    /// <summary>
    /// Sets type and colour together. With the colour left out the cell is given None explicitly,
    /// which suits anchors and sliders.
    /// </summary>
    private static void Cell(Level level, int col, int row, BallType type, BallColor color = BallColor.None)
    {
        level.SetBall(col, row, type);
        level.SetColor(col, row, color);
    }

    /// <summary>
    /// Twelve columns one unit apart are centred on x = 0, so they run from -5.5 to 5.5. An odd
    /// shifted row starts half a unit further right, at -5. Shifted rows lie 0.8660254 apart, half
    /// the square root of three, so touching balls pack as triangles; plain rows lie a full unit
    /// apart.
    /// </summary>
    [Fact]
    public void Grid_positions_are_centred_on_the_board_and_odd_rows_of_a_shifted_grid_step_half_a_ball()
    {
        using var world = new BoardWorld();
        // Row 0 lies at the height of the top wall, so the expected heights are measured from the
        // wall instead of being fixed numbers.
        float top = world.Board.TopWall!.Transform.Position.Y;

        Assert.Equal(new Vector2(-5f, top - 0.8660254f), world.Board.GetShiftedPos(0, 1));
        Assert.Equal(new Vector2(5.5f, top), world.Board.GetPos(11, 0));
        Assert.Equal(new Vector2(-5.5f, top - 3f), world.Board.GetPos(0, 3));
    }

    [Fact]
    public void The_colour_table_runs_in_its_own_order_and_rounds_each_channel_half_to_even()
    {
        using var world = new BoardWorld();
        // One value for each case: 0.5 gives 127.5 and rounds to 128, 1.5 is capped at 255, and -1
        // is raised to 0.
        world.Board.AquaColor = new Color(0.5f, 1.5f, -1f, 1f);
        // The table holds converted colours, so it has to be built again after AquaColor changes.
        world.Board.InitDictionary();

        Assert.Equal(
            [BallColor.None, BallColor.Aqua, BallColor.Black, BallColor.Blue, BallColor.Green, BallColor.Red, BallColor.White, BallColor.Yellow, BallColor.Violet],
            Balls.Colors);
        Assert.Equal(((byte)128, (byte)255, (byte)0, (byte)255), world.Board.GetBallColor(BallColor.Aqua));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), world.Board.GetBallColor(BallColor.None));
        // A value outside the enum's table gets white, the same as None, and does not throw.
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), world.Board.GetBallColor((BallColor)42));
    }

    /// <summary>
    /// Pools 400 draws from each overload. A single None from either fails the test, and with 800
    /// draws over eight colours the chance of missing one is negligible if they are evenly likely.
    /// </summary>
    [Fact]
    public void Random_colours_are_the_eight_colours_and_never_none()
    {
        using var world = new BoardWorld();
        var drawn = Enumerable.Range(0, 400).Select(_ => world.Board.GetRandomColor()).Concat(
            Enumerable.Range(0, 400).Select(_ => world.Board.GetRandomColor(1, 9))).ToHashSet();

        Assert.Equal(Balls.Colors.Skip(1).ToHashSet(), drawn);
    }

    [Fact]
    public void The_colours_in_play_come_in_order_of_first_appearance_and_frozen_balls_leave_white()
    {
        using var world = new BoardWorld();
        var a = world.Place(1, 5, BallType.Simple, BallColor.Green);
        var b = world.Place(3, 5, BallType.Simple, BallColor.Red);
        var c = world.Place(5, 5, BallType.Simple, BallColor.Green);
        // The bomb drops the blue it is given, so blue must not show up among the colours in play.
        world.Place(7, 5, BallType.Bomb, BallColor.Blue);

        Assert.Equal([BallColor.Green, BallColor.Red], world.Board.GetColorSet());

        // All three must freeze: one ball left unfrozen would still add its own colour to the set.
        foreach (var ball in new[] { a, b, c })
            ball.Freeze();
        // Freeze does not take effect at once, so the set is read only when all three report
        // frozen.
        world.Until(() => a.frozen && b.frozen && c.frozen);

        Assert.Equal([BallColor.White], world.Board.GetColorSet());
    }

    [Fact]
    public void A_no_chain_colour_avoids_its_coloured_neighbours_and_falls_back_to_any_when_all_are_taken()
    {
        using var world = new BoardWorld();
        var level = Profile(ColorGrouping.NoChain);
        // Gives the level one red cell and two blue ones, so two colours are available for three
        // cells in a row.
        for (int col = 0; col < 3; col++)
            Cell(level, col, 0, BallType.Simple, col == 0 ? BallColor.Red : BallColor.Blue);
        world.Board.CreateBallsFromLevelProfile(level);
        var colours = new List<BallColor> { BallColor.Red, BallColor.Blue };

        // Cell (1, 1) sees (0, 1), (0, 0), (1, 0), (2, 1), (1, 2), (0, 2); of those only (0, 0) and (1, 0) were given colours.
        var row0 = world.Board.ColoredBalls.OrderBy(b => b.Pos.X).Select(b => b.BallColor).ToArray();
        // With two colours and no equal neighbours, the row can only alternate, as in red, blue,
        // red or the reverse.
        Assert.NotEqual(row0[0], row0[1]);
        Assert.NotEqual(row0[1], row0[2]);
        // The two coloured neighbours of (1, 1) differ, so both colours in the list are taken and
        // the method has to fall back to one of them.
        Assert.Contains(world.Board.GetNoRepeatedColor(1, 1, colours), colours);
        // Cell (5, 5) has no coloured neighbours, so the only colour offered must come back.
        Assert.Contains(world.Board.GetNoRepeatedColor(5, 5, [BallColor.Green]), new[] { BallColor.Green });
    }

    public static TheoryData<ColorGrouping> Groupings => new() { ColorGrouping.None, ColorGrouping.NoChain, ColorGrouping.Random };

    /// <summary>
    /// Runs the same level under each grouping. The shared checks hold for all three, and the two
    /// conditional ones add what only None or NoChain promises.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groupings))]
    public void A_level_is_built_row_by_row_with_its_grouping_s_colours_and_colourless_special_types(ColorGrouping grouping)
    {
        using var world = new BoardWorld();
        var level = Profile(grouping);
        // Fills row 0 with anchors and row 1 with red, green and yellow in turn, so no two
        // neighbours in row 1 start with the same colour.
        for (int col = 0; col < 12; col++)
        {
            Cell(level, col, 0, BallType.Anchor);
            Cell(level, col, 1, BallType.Simple, col % 3 == 0 ? BallColor.Red : col % 3 == 1 ? BallColor.Green : BallColor.Yellow);
        }
        // A colour is stored for the bomb on purpose, to show that building ignores it for a
        // colourless type.
        Cell(level, 4, 2, BallType.Bomb, BallColor.Red);

        world.Board.CreateBallsFromLevelProfile(level);

        var simple = world.Board.ColoredBalls.OrderBy(b => b.Pos.X).ToArray();
        Assert.Equal(12, simple.Length);
        Assert.All(simple, b => Assert.Contains(b.BallColor, new[] { BallColor.Red, BallColor.Green, BallColor.Yellow }));
        // Without grouping, each ball keeps the colour of its own cell, compared column by column.
        if (grouping == ColorGrouping.None)
            Assert.Equal(Enumerable.Range(0, 12).Select(c => level.GetColor(c, 1)), simple.Select(b => b.BallColor));
        // Skipping the first ball shifts the index by one: item i of the skipped list is ball i +
        // 1, so each ball is compared with the one to its left.
        if (grouping == ColorGrouping.NoChain)
            Assert.All(simple.Skip(1), (b, i) => Assert.NotEqual(simple[i].BallColor, b.BallColor));
        var bomb = Assert.Single(world.Board.AllBalls, b => b.BallType == BallType.Bomb);
        Assert.Equal(BallColor.None, bomb.BallColor);
        // Only the twelve anchors hold; the simple balls and the bomb do not count.
        Assert.Equal(12, world.Board.HolderBallsCount);
        Assert.Equal(14, world.Gun.Moves);
        Assert.Equal(1f, world.Scene.Time.TimeScale);
        Assert.Equal(0, world.Board.ComboNum);
    }

    /// <summary>
    /// With no colours in the level there is nothing to draw from, so the ball stays None. It is
    /// still listed in ColoredBalls, because that list goes by type and not by the current colour.
    /// </summary>
    [Fact]
    public void A_grouped_level_whose_cells_hold_no_colour_keeps_them_colourless_instead_of_failing()
    {
        using var world = new BoardWorld();
        var level = Profile(ColorGrouping.Random);
        Cell(level, 5, 0, BallType.Simple);

        world.Board.CreateBallsFromLevelProfile(level);

        Assert.Equal(BallColor.None, Assert.Single(world.Board.ColoredBalls).BallColor);
    }

    /// <summary>
    /// Row 3 has two sliders of different types and row 5 has one, so three sliders must give two
    /// rails.
    /// </summary>
    [Fact]
    public void A_row_holding_sliders_gets_one_rail_and_the_rails_go_when_the_field_is_emptied()
    {
        using var world = new BoardWorld();
        var level = Profile(shifted: true);
        Cell(level, 2, 3, BallType.Slider);
        Cell(level, 6, 3, BallType.SliderDistance);
        Cell(level, 4, 5, BallType.Slider);

        world.Board.CreateBallsFromLevelProfile(level);
        Assert.Equal(2, world.LiveObjects("SliderRail"));
        var rail = world.Scene.Objects.First(o => o.IsAlive && o.Name == "SliderRail");
        Assert.Equal(world.Board.GetShiftedPos(0, 3).Y, rail.Transform.Position.Y, 4);

        world.Board.DestroyBalls();
        // The rails are counted after a frame has run, once the destruction has taken effect.
        world.Frames(1);
        Assert.Equal(0, world.LiveObjects("SliderRail"));
        Assert.Empty(world.Board.AllBalls);
        Assert.Equal(0, world.Board.HolderBallsCount);
    }

    [Fact]
    public void A_rail_lies_on_its_sliders_row_when_the_board_object_is_not_at_the_origin()
    {
        using var world = new BoardWorld();
        // Moves the board up by two. If only the rail or only the slider took this offset into
        // account, their heights would differ by two.
        world.Board.Transform.Position = new Vector3(0f, 2f, 0f);
        var level = Profile();
        Cell(level, 2, 3, BallType.Slider);

        world.Board.CreateBallsFromLevelProfile(level);

        var slider = Assert.Single(world.Board.AllBalls);
        var rail = world.Scene.Objects.First(o => o.IsAlive && o.Name == "SliderRail");
        Assert.Equal(slider.Pos.Y, rail.Transform.Position.Y, 4);
    }

    [Fact]
    public void Broken_walls_stop_at_their_cap_until_one_is_destroyed()
    {
        using var world = new BoardWorld();
        world.Board.BackTemplate = new Template("Hole", s => s.CreateObject("Hole").AddComponent<BrokenWall>().SceneObject);
        world.Board.BrokenWallsMaxCount = 2;

        // Four requests against a cap of two: the last two must be ignored without an error.
        for (int i = 0; i < 4; i++)
            world.Board.CreateBrokenWall(new Vector2(i, 0f));
        Assert.Equal(2, world.LiveObjects("Hole"));

        world.Scene.Objects.First(o => o.IsAlive && o.Name == "Hole").GetComponent<BrokenWall>()!.Destroy();
        // No frame runs in between, so destroying a hole has to free its place in the count at
        // once.
        world.Board.CreateBrokenWall(Vector2.Zero);
        Assert.Equal(2, world.Board.BrokenWallsCount);
        // The surviving hole was made at x = 1, so finding the last one at x = 0 shows that a new
        // hole was created. Its z of 0.5 sets it apart in depth from objects at z = 0.
        Assert.Equal(new Vector3(0f, 0f, 0.5f), world.Scene.Objects.Last(o => o.IsAlive && o.Name == "Hole").Transform.Position);
    }

    /// <summary>
    /// The anchor is the only holder, so killing it stops play at once, yet the level counts as
    /// completed only after the red ball has dropped and is destroyed.
    /// </summary>
    [Fact]
    public void A_level_completes_when_its_last_coloured_ball_falls_and_its_last_holder_stops_play_at_once()
    {
        using var world = new BoardWorld();
        var level = Profile();
        Cell(level, 5, 0, BallType.Anchor);
        Cell(level, 5, 1, BallType.Simple, BallColor.Red);
        world.Board.CurrLevelProfile = level;

        Assert.True(world.Board.LoadLevel());
        // A second call while the first load is still under way is refused and returns false.
        Assert.False(world.Board.LoadLevel());
        world.Until(() => Balls.Active, 2f);
        Assert.True(Balls.Playing);
        var anchor = Assert.Single(world.Board.AllBalls, b => b.BallType == BallType.Anchor);
        var red = Assert.Single(world.Board.ColoredBalls);

        anchor.Kill(0f);
        world.Until(() => anchor.Destroyed, 1f);
        // Active drops as soon as the last holder is gone, but the completed screen must wait for
        // the red ball.
        Assert.False(Balls.Active);
        Assert.False(world.Ui.LevelCompleted!.Active);

        world.Until(() => red.Destroyed, 4f);
        Assert.True(world.Ui.LevelCompleted.Active);
        Assert.False(Balls.Playing);
        Assert.Equal(20, Balls.Score);
    }

    [Fact]
    public void Loading_a_level_rebuilds_the_field_and_fills_the_launcher()
    {
        using var world = new BoardWorld();
        var level = Profile();
        Cell(level, 2, 0, BallType.Anchor);
        Cell(level, 3, 0, BallType.Simple, BallColor.Blue);
        Cell(level, 4, 0, BallType.Simple, BallColor.Yellow);
        world.Board.CurrLevelProfile = level;
        world.Board.LoadLevel();
        world.Until(() => Balls.Active, 2f);
        // Clears the playing state by hand so that the board accepts another load.
        Balls.Playing = false;

        world.Board.LoadLevel();
        world.Until(() => Balls.Active, 2f);

        // Three and not six: the second load replaces the old field instead of adding to it.
        Assert.Equal(3, world.Board.AllBalls.Count);
        Assert.Equal(14, world.Gun.Moves);
        Assert.NotNull(world.Gun.BallForShot);
        // The ball ready to shoot and the waiting ones may only have colours found on the field,
        // here blue and yellow.
        Assert.All(world.Gun.WaitingBalls.Append(world.Gun.BallForShot!), b => Assert.Contains(b.BallColor, new[] { BallColor.Blue, BallColor.Yellow }));
        Assert.False(Balls.Loading);
        Assert.Equal(0, Balls.Score);

        // A level that gives its own shots gives those instead of the count of its colour groups.
        level.Shots = 23;
        Balls.Playing = false;
        world.Board.LoadLevel();
        world.Until(() => Balls.Active, 2f);
        Assert.Equal(23, world.Gun.Moves);
    }

    /// <summary>
    /// Sideways gravity is the tilt times ten, so 0.5 gives 5, while the downward pull stays at
    /// -10. With tilt control off, the same reading changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 5f)]
    [InlineData(false, 0.5f, 0f)]
    public void Tilt_control_leans_gravity_with_the_device(bool tilt, float accelerationX, float expectedX)
    {
        using var world = new BoardWorld();
        Balls.AccelActive = tilt;
        world.Host.SetTilt(accelerationX);
        // The tilt reaches the physics during a frame, so one has to run before gravity is read.
        world.Frames(1);

        Assert.Equal(new Vector2(expectedX, -10f), world.Scene.Physics2D.Gravity);
    }
}
