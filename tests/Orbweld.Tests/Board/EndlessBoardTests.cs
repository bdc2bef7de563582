/*
 * Exercises endless mode: how rows are laid out and added at the top, which ball types are drawn,
 * and how the board is written to and read back from the "balls" file in the world's data folder.
 * Endless() builds a BoardWorld, switches the mode on and by default allows plain balls only.
 * Restore tests save in one world, dispose it and open a second on the same folder, since the
 * score, the mode and the camera are reached through statics that the worlds share. Tests of bad
 * saves write the file themselves and call CreateRamdomBalls, which restores a usable save and
 * otherwise builds a new board.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class EndlessBoardTests
{
    /// <summary>
    /// The height between rows whose balls are one unit apart and rest in each other's gaps: the
    /// square root of 1 - 0.5², about 0.866.
    /// </summary>
    private const float ROW = 0.8660254f;

    private static BoardWorld Endless(int seed = 7, string? dataPath = null, bool plainOnly = true)
    {
        var world = new BoardWorld(seed, dataPath);
        Balls.EndlessMode = true;
        // With no special types to choose from, GetRandomEndlessBallType returns Simple, so
        // positions, joints and counts are tested without special balls.
        if (plainOnly)
            world.Board.endlessModeTypes = [];
        return world;
    }

    private static string SavePath(BoardWorld world) => Path.Combine(world.DataPath, "balls");

    [Fact]
    public void Endless_rows_alternate_with_an_odd_row_one_ball_longer_and_half_a_ball_further_left()
    {
        using var world = Endless();
        float top = world.Board.TopWall!.Transform.Position.Y;

        world.Board.CreateRandomBalls(4, 2);

        var balls = world.Board.AllBalls;
        // Four balls in the first row and five in the second. The list runs row by row from the
        // top, which is why Take(4) below is the top row.
        Assert.Equal(9, balls.Count);
        Assert.Equal([-1.5f, -0.5f, 0.5f, 1.5f], balls.Take(4).Select(b => b.Pos.X));
        Assert.All(balls.Take(4), b => Assert.Equal(top + 0.25f, b.Pos.Y, 3));
        Assert.Equal([-2f, -1f, 0f, 1f, 2f], balls.Skip(4).Select(b => (float)Math.Round(b.Pos.X, 3)));
        Assert.All(balls.Take(4), b => Assert.True(b.IsKinematic && b.ConnectedWithBase));
        // Only the top row is fixed; the lower balls are held up by their joints.
        Assert.All(balls.Skip(4), b => Assert.False(b.IsKinematic || b.ConnectedWithBase));
        // CreateRandomBalls writes the save itself. Other tests rely on this to get a file without
        // calling SaveBalls.
        Assert.True(File.Exists(SavePath(world)));
    }

    [Fact]
    public void A_new_line_releases_the_top_row_and_fixes_a_new_one_above_it()
    {
        using var world = Endless();
        float top = world.Board.TopWall!.Transform.Position.Y;
        world.Board.CreateRandomBalls(4, 1);
        // Copied before the new line is added, so that the added balls can be told from the old
        // ones.
        var oldTop = world.Board.AllBalls.ToArray();

        world.Board.CreateNewLine();

        Assert.All(oldTop, b => Assert.False(b.IsKinematic || b.ConnectedWithBase));
        var added = world.Board.AllBalls.Except(oldTop).ToArray();
        // The new line follows the board's EndlessModeCols and not the four columns asked for
        // above; it comes out as a long row because the row under it is a short one.
        Assert.Equal(world.Board.EndlessModeCols + 1, added.Length);
        Assert.All(added, b => Assert.True(b.IsKinematic && b.ConnectedWithBase));
        Assert.All(added, b => Assert.Equal(top + ROW + 0.25f, b.Pos.Y, 3));
        // An even row starts at -(columns - 1) / 2 and the long row half a unit further left: six
        // columns would give -2.5 - 0.5 = -3.
        Assert.Equal(-(world.Board.EndlessModeCols - 1) * 0.5f - 0.5f, added.Min(b => b.Pos.X), 3);
        // The row below has just four balls, so the outer balls of a wider line may touch nothing;
        // one joint is enough here.
        Assert.Contains(added, b => b.Joints.Count > 0);
    }

    [Fact]
    public void Each_new_line_hangs_on_the_row_it_replaces_after_the_view_has_climbed()
    {
        using var world = Endless();
        // The board is built at full width, so each ball of a new line has one below it to join,
        // and the check in the loop can cover them all.
        world.Board.CreateRandomBalls(world.Board.EndlessModeCols, 3);

        for (int line = 0; line < 3; line++)
        {
            var before = world.Board.AllBalls.ToHashSet();
            world.Board.CreateNewLine();
            var added = world.Board.AllBalls.Where(b => !before.Contains(b)).ToArray();

            Assert.All(added, b => Assert.Contains(b.Joints.Keys, before.Contains));
            // The camera is given time to finish its climb before the next line, so a line placed
            // by the view instead of by the top row would lose contact.
            CameraController.i!.MoveUp(1f);
            world.Seconds(1.5f);
        }
        // GetBaseBall finds the fixed ball that a ball hangs from. After three lines the older
        // rows are all released, so each of their balls must reach the newest row through joints.
        Assert.All(world.Board.AllBalls, b => Assert.NotNull(b.GetBaseBall()));
    }

    /// <summary>A line nested in the gaps of the row below touches two of its balls; one stacked straight above touches one.</summary>
    private static void AssertNestsOnTheTopRow(Balls board, Ball[] oldTop)
    {
        var before = board.AllBalls.ToHashSet();
        board.CreateNewLine();
        var added = board.AllBalls.Where(b => !before.Contains(b)).ToArray();
        float shift = added.Min(b => b.Pos.X) - oldTop.Min(b => b.Pos.X);
        // Long and short rows alternate, so the left end moves half a unit to the left or to the
        // right; only the size of the shift matters.
        Assert.Equal(0.5f, Math.Abs(shift), 3);
        Assert.Contains(added, b => b.Joints.Keys.Count(oldTop.Contains) == 2);
    }

    [Fact]
    public void The_first_new_line_nests_in_the_top_row_of_a_new_board()
    {
        using var world = Endless();
        world.Board.CreateRamdomBalls();
        // The top row is copied to an array before the new line is made, because CreateNewLine
        // clears ConnectedWithBase and a query run later would miss these balls.
        AssertNestsOnTheTopRow(world.Board, world.Board.AllBalls.Where(b => b.ConnectedWithBase).ToArray());
    }

    /// <summary>Two lines after the build the top row is unshifted again, which the save itself does not record.</summary>
    [Fact]
    public void The_next_line_nests_in_the_top_row_of_a_restored_board()
    {
        using var folder = new TempFolder();
        using (var world = Endless(dataPath: folder.Path))
        {
            world.Board.CreateRamdomBalls();
            world.Board.CreateNewLine();
            world.Board.CreateNewLine();
            world.Board.SaveBalls();
        }

        using var later = Endless(dataPath: folder.Path);
        Assert.True(later.Board.CreateBallsFromData());
        AssertNestsOnTheTopRow(later.Board, later.Board.AllBalls.Where(b => b.ConnectedWithBase).ToArray());
    }

    /// <summary>Joined pairs by the balls' places in the board's list, which the save keeps in order.</summary>
    private static HashSet<(int, int)> JoinedPairs(Balls board)
    {
        var index = board.AllBalls.Select((b, i) => (b, i)).ToDictionary(p => p.b, p => p.i);
        var pairs = new HashSet<(int, int)>();
        foreach (var ball in board.AllBalls)
        {
            // The smaller index goes first, so a joint listed by both of its balls, as 3 to 5 and
            // as 5 to 3, enters the set once as (3, 5).
            foreach (var other in ball.Joints.Keys)
                pairs.Add((Math.Min(index[ball], index[other]), Math.Max(index[ball], index[other])));
        }
        return pairs;
    }

    /// <summary>
    /// The file holds no joints: a restored ball is joined to every ball it touches (centres at
    /// most 1.1 apart), so a field whose joints are all that short comes back with the same ones.
    /// </summary>
    [Fact]
    public void A_restored_board_has_the_joints_of_the_saved_one_when_none_is_stretched_past_touching()
    {
        using var folder = new TempFolder();
        HashSet<(int, int)> saved;
        using (var world = Endless(dataPath: folder.Path))
        {
            world.Board.CreateRandomBalls(6, 4);
            world.Board.SaveBalls();
            saved = JoinedPairs(world.Board);
            // Two empty sets would compare equal, so the saved board must have joints for the
            // comparison to mean anything.
            Assert.NotEmpty(saved);
        }

        using var later = Endless(dataPath: folder.Path);
        Assert.True(later.Board.CreateBallsFromData());

        // Both sets are sorted because the comparison goes element by element and a set promises
        // no order.
        Assert.Equal(saved.Order(), JoinedPairs(later.Board).Order());
    }

    /// <summary>This is what the file leaves out: a joint stretched further than touching is not made again.</summary>
    [Fact]
    public void A_joint_stretched_past_touching_at_the_save_is_not_rebuilt()
    {
        using var folder = new TempFolder();
        using (var world = Endless(dataPath: folder.Path))
        {
            var top = world.PlaceAt(new Vector2(0f, 9.25f), BallType.Simple, BallColor.Red);
            // PlaceAt makes a loose ball, so it is fixed by hand here to stand for a ball of the
            // top row.
            top.IsKinematic = true;
            top.ConnectedWithBase = true;
            var hanging = world.PlaceAt(new Vector2(1f, 9.25f), BallType.Simple, BallColor.Blue);
            Assert.True(hanging.Joints.ContainsKey(top));
            // The balls go from 1.0 to 1.3 apart, past the 1.1 that counts as touching. No frame
            // runs before the save, so the physics cannot pull them together again.
            hanging.BallBody!.Position = new Vector2(1.3f, 9.25f);
            Assert.True(hanging.Joints.ContainsKey(top));
            world.Board.SaveBalls();
        }

        using var later = Endless(dataPath: folder.Path);
        Assert.True(later.Board.CreateBallsFromData());

        Assert.Equal(2, later.Board.AllBalls.Count);
        Assert.All(later.Board.AllBalls, b => Assert.Empty(b.Joints));
        // The second ball was saved as not fixed and has lost its only joint, so nothing holds it
        // any more.
        Assert.Null(later.Board.AllBalls[1].GetBaseBall());
    }

    [Fact]
    public void About_one_endless_ball_in_twelve_is_a_special_type_and_none_when_there_are_none()
    {
        using var world = new BoardWorld();
        // ToArray makes all the draws now; a lazy query would draw again after the type list is
        // emptied below.
        var draws = Enumerable.Range(0, 3000).Select(_ => world.Board.GetRandomEndlessBallType()).ToArray();
        int special = draws.Count(t => t != BallType.Simple);
        world.Board.endlessModeTypes = [];

        // One in twelve of 3000 is 250, and the range leaves room for chance on both sides.
        Assert.InRange(special, 160, 320);
        Assert.All(draws.Where(t => t != BallType.Simple), t => Assert.Contains(t, BoardSettings.EndlessModeTypes()));
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(BallType.Simple, world.Board.GetRandomEndlessBallType()));
    }

    [Fact]
    public void A_board_of_40_with_one_in_flight_saves_40_entries_and_restores_39()
    {
        using var folder = new TempFolder();
        int fixedCount;
        using (var world = Endless(dataPath: folder.Path, plainOnly: false))
        {
            world.Board.CreateRandomBalls(6, 6);
            // Rows of six and seven alternate: 3 × 6 + 3 × 7 = 39.
            Assert.Equal(39, world.Board.AllBalls.Count);
            var shot = world.Waiting(BallColor.Red);
            shot.Shot(new Vector2(0f, 12f));
            // A ball in flight is on the board's list but has no settled place, so it makes the
            // fortieth entry.
            world.Board.AddBall(shot);
            Balls.Score = 250;
            fixedCount = world.Board.AllBalls.Count(b => b.ConnectedWithBase);
            world.Board.SaveBalls();

            var saved = SaveSystem.LoadBalls()!;
            Assert.Equal(40, saved.Balls.Length);
            // The ball in flight is saved as an empty entry, the last one because it was added
            // last. A reader of the save must expect nulls among the balls.
            Assert.Null(saved.Balls[^1]);
            Assert.Equal(39, saved.Balls.Count(b => b is not null));
            Assert.Equal(250, saved.Score);
        }

        // The seed differs from the first world's, so balls dealt anew could not pass for restored
        // ones by repeating the same draws.
        using var later = Endless(seed: 99, dataPath: folder.Path);
        Assert.True(later.Board.CreateBallsFromData());

        Assert.Equal(39, later.Board.AllBalls.Count);
        Assert.Equal(250, Balls.Score);
        var restoredFixed = later.Board.AllBalls.Where(b => b.ConnectedWithBase).ToArray();
        Assert.Equal(fixedCount, restoredFixed.Length);
        Assert.All(restoredFixed, b => Assert.True(b.IsKinematic));
        // Restoring leaves the game clock stopped, so time does not run on until something sets
        // the scale again.
        Assert.Equal(0f, later.Scene.Time.TimeScale);
    }

    [Fact]
    public void The_row_count_survives_a_restart_and_puts_the_camera_at_that_row()
    {
        using var folder = new TempFolder();
        using (var world = Endless(dataPath: folder.Path))
        {
            world.Board.CreateRandomBalls(4, 2);
            world.Board.CreateNewLine();
            world.Board.CreateNewLine();
            world.Board.SaveBalls();
        }

        using var later = Endless(dataPath: folder.Path);
        Assert.True(later.Board.CreateBallsFromData());
        // RowNum counts the lines added by CreateNewLine, not the two rows the board began with.
        Assert.Equal(2, SaveSystem.LoadBalls()!.RowNum);
        // The camera stands one unit higher for each added row, so row 2 puts it at height 2.
        Assert.Equal(new Vector3(0f, 2f, 0f), CameraController.i!.Transform.LocalPosition);
    }

    /// <summary>
    /// Each name must have a case in the switch below; one without would leave the good save in
    /// place.
    /// </summary>
    public static TheoryData<string> BadFiles => new() { "missing", "garbage", "truncated", "foreign", "empty board" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_missing_unreadable_or_empty_save_gives_a_new_board_with_score_zero(string damage)
    {
        using var world = Endless();
        world.Board.CreateRandomBalls(4, 2);
        // This empties the board in memory but leaves the file, which is read and damaged next.
        world.Board.DestroyBalls();
        // A score other than zero, so that the final check proves it was reset.
        Balls.Score = 120;
        string path = SavePath(world);
        var good = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                break;
            case "garbage":
                // The cast keeps the low eight bits, giving the same bytes on each run: i = 7
                // gives 259, stored as 3.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 200).Select(i => (byte)(i * 37))]);
                break;
            case "truncated":
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "foreign":
                // A well-formed file of the right format that holds a level's record in place of a
                // board's.
                Assert.True(NrbfFile.TryWrite(path, new LevelData(new Level()).ToRecord(), out _));
                break;
            case "empty board":
                SaveSystem.SaveBalls([], 3, 500);
                break;
        }

        // The empty board is a readable save and loads; the other cases give null. All five must
        // still end in a new board.
        Assert.Equal(damage == "empty board", SaveSystem.LoadBalls() is not null);
        world.Board.CreateRamdomBalls();

        Assert.Equal(0, Balls.Score);
        Assert.Equal(NewBoardBalls(world.Board), world.Board.AllBalls.Count);
    }

    /// <summary>
    /// Either there are no entries, or each has a type or colour that is not known (99 and 77), so
    /// none of them becomes a ball.
    /// </summary>
    public static TheoryData<BallData[]> BoardsWithNothingToRestore => new()
    {
        { [] },
        { [new BallData { Type = 99, Color = 5, Pos = [0f, 9f] }, new BallData { Type = 1, Color = 77, Pos = [1f, 9f] }] },
    };

    [Theory]
    [MemberData(nameof(BoardsWithNothingToRestore))]
    public void A_save_with_no_ball_to_restore_leaves_the_view_and_the_score_of_a_new_board(BallData[] entries)
    {
        using var world = Endless();
        // Row and score are not zero, so a restore that applied them before finding no ball would
        // show as a raised camera or 500 points.
        var save = new BallsData { Balls = entries, RowNum = 3, Score = 500 };
        Assert.True(NrbfFile.TryWrite(SavePath(world), SaveSystem.ToRecord(save), out _));

        world.Board.CreateRamdomBalls();

        Assert.Equal(0f, CameraController.i!.Transform.LocalPosition.Y);
        Assert.Equal(0, Balls.Score);
        Assert.Equal(0, world.Board.CurrRowNum);
        Assert.NotEmpty(world.Board.AllBalls);
    }

    private static BallData Plain(float x, float y) => new() { Type = (int)BallType.Simple, Color = (int)BallColor.Red, Pos = [x, y] };

    /// <summary>Files our own writer makes from values no game produces.</summary>
    public static TheoryData<string, BallsData> ImpossibleBoards => new()
    {
        { "a position that is not a number", new BallsData { Balls = [Plain(0f, 8f), Plain(float.NaN, 8f)], RowNum = 2, Score = 40 } },
        { "an infinite position", new BallsData { Balls = [Plain(float.PositiveInfinity, 8f)], RowNum = 2, Score = 40 } },
        { "a ball far outside the walls", new BallsData { Balls = [Plain(0f, 8f), Plain(5000f, 8f)], RowNum = 2, Score = 40 } },
        { "a ball far above the top row", new BallsData { Balls = [Plain(0f, 8f), Plain(0f, 400f)], RowNum = 2, Score = 40 } },
        { "a ball far below the field", new BallsData { Balls = [Plain(0f, 8f), Plain(0f, -400f)], RowNum = 2, Score = 40 } },
        { "a row number no game reaches", new BallsData { Balls = [Plain(0f, 8f)], RowNum = int.MaxValue, Score = 40 } },
        { "a negative row number", new BallsData { Balls = [Plain(0f, 8f)], RowNum = -1, Score = 40 } },
        { "more balls than the arena holds", new BallsData { Balls = [.. Enumerable.Range(0, 60_000).Select(i => Plain(0f, 8f))], RowNum = 2, Score = 40 } },
    };

    [Theory]
    [MemberData(nameof(ImpossibleBoards))]
    public void A_save_no_game_could_make_is_turned_down_with_one_line_and_a_new_board_is_built(string what, BallsData save)
    {
        using var world = Endless();
        Assert.True(NrbfFile.TryWrite(SavePath(world), SaveSystem.ToRecord(save), out _), what);

        // One bad entry turns down the whole save: the ball at (0, 8) that stands beside several
        // of the bad ones is not kept either.
        world.Board.CreateRamdomBalls();

        Assert.Equal(0, Balls.Score);
        Assert.Equal(0, world.Board.CurrRowNum);
        Assert.Equal(0f, CameraController.i!.Transform.LocalPosition.Y);
        Assert.Equal(NewBoardBalls(world.Board), world.Board.AllBalls.Count);
        // A new board lies within ten units of the centre, so a ball taken over from the refused
        // save at 5000 or NaN would be caught.
        Assert.All(world.Board.AllBalls, b => Assert.True(float.IsFinite(b.Pos.X) && Math.Abs(b.Pos.X) < 10f, what));
        string line = Assert.Single(world.Scene.Log.Entries, e => e.Level == LogLevel.Warning).Text;
        Assert.Contains("is not used", line);
    }

    [Fact]
    public void A_save_of_a_real_board_far_into_a_game_is_restored()
    {
        using var world = Endless();
        // The height allowed grows with the row number: a ball at 909.25 is accepted at row 900,
        // while one at 400 is refused at row 2.
        var save = new BallsData { Balls = [Plain(-1f, 9.25f + 900f), Plain(0f, 9.25f + 900f - ROW)], RowNum = 900, Score = 40_000 };
        Assert.True(NrbfFile.TryWrite(SavePath(world), SaveSystem.ToRecord(save), out _));

        world.Board.CreateRamdomBalls();

        Assert.Equal(40_000, Balls.Score);
        Assert.Equal(2, world.Board.AllBalls.Count);
        Assert.DoesNotContain(world.Scene.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void Asking_for_a_new_board_ignores_the_saved_one()
    {
        using var world = Endless();
        world.Board.CreateRandomBalls(3, 1);
        world.Board.DestroyBalls();
        // The saved board has three balls, so any other count below shows that it was not
        // restored. The request holds for one build, which clears the flag.
        world.Board.CreateNewRandomBalls = true;

        world.Board.CreateRamdomBalls();

        Assert.False(world.Board.CreateNewRandomBalls);
        Assert.NotEqual(3, world.Board.AllBalls.Count);
    }

    [Fact]
    public void A_save_that_fails_leaves_the_previous_board_in_place()
    {
        // A data folder so deep that the board's own path still fits the system's limit but the
        // temporary file written beside it does not: the write fails before the file is touched.
        using var folder = new TempFolder();
        string deep = folder.Path;
        // Each pass adds 241 characters, separator included, and the loop stops once the path has
        // at least 3800.
        while (deep.Length + 250 < 4050)
            deep = Path.Combine(deep, new string('d', 240));
        // The last name fills the path to exactly 4052 characters. It comes to between 11 and 251
        // characters, within the usual limit of 255 for one name.
        deep = Path.Combine(deep, new string('e', 4052 - deep.Length - 1));
        Directory.CreateDirectory(deep);
        // The separator and "balls" add six characters, which makes 4058.
        Assert.InRange(Path.Combine(deep, "balls").Length, 4000, 4094);

        using var world = Endless(dataPath: deep);
        world.Board.CreateRandomBalls(3, 1);
        // Written straight to its final path, because SaveSystem goes through the longer temporary
        // name and cannot save here.
        File.WriteAllBytes(SavePath(world), NrbfWriter.ToBytes(SaveSystem.ToRecord(new BallsData(world.Board.AllBalls, 4, 77))));
        var before = File.ReadAllBytes(SavePath(world));

        // The board changes before each save, so a write that did get through would alter the
        // bytes compared below.
        world.Board.CreateNewLine();
        world.Board.SaveBalls();

        world.Board.CreateNewLine();
        world.Board.SaveBalls();

        Assert.Equal(before, File.ReadAllBytes(SavePath(world)));
        // CreateRandomBalls and both SaveBalls calls fail to write, yet one warning is expected:
        // repeated failures must not fill the log.
        string said = Assert.Single(world.Scene.Log.Entries, e => e.Level == LogLevel.Warning).Text;
        Assert.Contains("could not be saved", said);
        var kept = SaveSystem.LoadBalls()!;
        Assert.Equal(3, kept.Balls.Length);
        Assert.Equal(77, kept.Score);
        // A failed save must leave no temporary file beside the old one.
        Assert.Single(Directory.GetFiles(deep));
    }

    /// <summary>A list of balls that cannot be read through, as one changed while it is walked.</summary>
    private sealed class ChangingBalls(IReadOnlyList<Ball> balls) : IReadOnlyList<Ball>
    {
        public Ball this[int index] => balls[index];

        public int Count => balls.Count;

        public IEnumerator<Ball> GetEnumerator()
        {
            // One ball is handed out first, so the failure comes in the middle of the walk and not
            // before it starts.
            yield return balls[0];
            throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    [Theory]
    [InlineData("unreadable list")]
    [InlineData("bad path")]
    public void An_error_that_is_not_one_of_the_disk_is_swallowed_too_and_the_previous_board_stays(string fault)
    {
        using var world = Endless();
        world.Board.CreateRandomBalls(3, 1);
        SaveSystem.SaveBalls(world.Board.AllBalls, 4, 77);
        var before = File.ReadAllBytes(SavePath(world));
        IReadOnlyList<Ball> balls = world.Board.AllBalls;
        // A null character is not allowed in a path, and .NET answers it with an ArgumentException
        // and not an IOException, so a catch for disk errors alone would let it through.
        if (fault == "bad path")
            world.Scene.DataPath = world.DataPath + "\0";
        else
            balls = new ChangingBalls(balls);

        SaveSystem.SaveBalls(balls, 5, 99);

        // The real path is put back because LoadBalls below looks for the file in the scene's data
        // folder.
        world.Scene.DataPath = world.DataPath;
        Assert.Equal(before, File.ReadAllBytes(SavePath(world)));
        Assert.Equal(77, SaveSystem.LoadBalls()!.Score);
    }

    [Fact]
    public void An_endless_game_loads_a_fresh_board_and_a_full_batch_in_the_launcher()
    {
        using var world = Endless(plainOnly: false);
        world.Board.CreateNewRandomBalls = true;

        Assert.True(world.Board.LoadLevel());
        // LoadLevel returns before play has begun, so frames are run until the board becomes
        // active, for two seconds at most.
        world.Until(() => Balls.Active, 2f);

        // Integer division gives an odd number of rows one more short row than long ones: five
        // rows of six columns would make 3 × 6 + 2 × 7 = 32.
        Assert.Equal(NewBoardBalls(world.Board), world.Board.AllBalls.Count);
        // One ball of the batch is already in the launcher, so the queue holds one fewer than a
        // full batch.
        Assert.Equal(world.Gun.SlotShotsCount - 1, world.Gun.WaitingBalls.Count);
        Assert.NotNull(world.Gun.BallForShot);
        Assert.True(File.Exists(SavePath(world)));
    }

    /// <summary>Rows alternate between the even count and one more, starting with an even row.</summary>
    private static int NewBoardBalls(Balls board) =>
        (board.EndlessModeRows + 1) / 2 * board.EndlessModeCols + board.EndlessModeRows / 2 * (board.EndlessModeCols + 1);
}
