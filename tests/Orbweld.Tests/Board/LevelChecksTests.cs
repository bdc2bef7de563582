using Orbweld.Sim;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

/// <summary>The checks a level passes before it is played, on small fields that show each fault.</summary>
public sealed class LevelChecksTests
{
    /// <summary>A level of the given top rows, each row's cells separated by spaces; the rest of the grid is empty.</summary>
    private static Level Field(bool shifted, params string[] rows)
    {
        var lines = new List<string> { $"level 1 stars 10 20 30 shifted {(shifted ? "yes" : "no")} floor no grouping none" };
        for (int r = 0; r < Level.MAX_ROWS; r++)
        {
            var cells = r < rows.Length ? rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList() : [];
            cells.AddRange(Enumerable.Repeat(".", Level.MAX_COLS - cells.Count));
            lines.Add(string.Join(' ', cells));
        }
        return LevelText.Parse(string.Join('\n', lines), "fixture").Single();
    }

    /// <summary>Hex-packed under a full ceiling, no two neighbours of a colour: nothing can meet or swing.</summary>
    private static Level Still() => Field(true, "an an an an an an an an an an an an", "R G B R G B R G B R G B", "B R G B R G B R G B R G");

    /// <summary>A cross on one anchor: it sags, its two arms swing down on the green ball under it, and the three greens burst.</summary>
    private static Level SelfBursting() => Field(false, ". . an", ". . R", ". G B G", ". . G");

    [Fact]
    public void A_still_level_passes_and_one_that_bursts_by_itself_fails_with_its_balls()
    {
        Assert.Empty(LevelChecks.Check(Still()));

        var problems = LevelChecks.Check(SelfBursting());

        var burst = Assert.Single(problems, p => p.Kind == LevelProblemKind.Bursts);
        Assert.Equal("with no shot 3 balls burst in 1 chain", burst.Message);
        Assert.Equal([new LevelCell(1, 2), new LevelCell(3, 2), new LevelCell(2, 3)], burst.Cells);
        Assert.DoesNotContain(problems, p => p.Kind == LevelProblemKind.Falls);
    }

    public static TheoryData<string[], bool, LevelProblemKind, LevelCell[]> Faults => new()
    {
        // A red ball boxed in by anchors, which no shot takes away.
        { ["an an an", "an R an", "an an an", ". G G B"], false, LevelProblemKind.Unreachable, [new(1, 1)] },
        // A plain ball written without a colour.
        { ["an an an an", "s R G B"], true, LevelProblemKind.NoColour, [new(0, 1)] },
        // Anchors alone: nothing to clear, so the level could never end.
        { ["an an an"], true, LevelProblemKind.NoColour, [] },
        // A distance ball in the ceiling row pushes itself up out of its long joints, under the display.
        { ["an di an", "R G B"], true, LevelProblemKind.UnderDisplay, [new(1, 0)] },
        // A hex row hung by one end swings on and on.
        { ["an R G B R G B R G B R G", "R G B R G B R G B R G B"], true, LevelProblemKind.Moves, [] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_found_at_its_cells(string[] rows, bool shifted, LevelProblemKind kind, LevelCell[] cells)
    {
        var problem = Assert.Single(LevelChecks.Check(Field(shifted, rows)), p => p.Kind == kind);

        if (cells.Length > 0)
            Assert.Equal(cells, problem.Cells);
        else if (kind == LevelProblemKind.Moves)
            Assert.NotEmpty(problem.Cells);
    }

    [Fact]
    public void A_check_leaves_the_callers_scene_current()
    {
        using var world = new BoardWorld();

        LevelChecks.Check(Still());

        Assert.Same(world.Scene, Orbweld.Platform.Scene.Current);
    }

    public static TheoryData<int, string, string> RecipeFaults => new()
    {
        // Level 50 is in pack 4, which teaches bombs at its first level.
        { 50, "pattern=rows;colors=3;difficulty=0.3;types=bm;grouping=none;grid=hex;teach=no", "missing-type: its recipe asks for Bomb (bm), which it does not hold" },
        { 46, "pattern=rows;colors=3;difficulty=0.1;types=bm+ch;grouping=none;grid=hex;teach=yes", "introduction: it teaches Bomb (bm) and Chameleon (ch) at once" },
    };

    [Theory]
    [MemberData(nameof(RecipeFaults))]
    public void A_level_that_lacks_its_recipes_type_or_teaches_two_at_once_is_refused(int num, string recipe, string problem)
    {
        var level = Still();
        level.Num = num;

        var problems = LevelsCheck.Problems(level, new LevelMeta(num, num, recipe));

        Assert.Contains(problems, p => p.ToString().StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_holding_a_type_before_it_is_taught_is_refused()
    {
        var level = Field(true, "an an an an an an an an an an an an", "R G B R G B R G B R G B", "B R bm B R G B R G B R G");
        level.Num = 20;

        var problem = Assert.Single(RecipeChecks.Check(level, new LevelMeta(20, 20, "pattern=rows;colors=3;difficulty=0.1;types=ad;grouping=none;grid=hex;teach=no")), p => p.Kind == LevelProblemKind.Introduction);

        Assert.Contains($"Bomb (bm) before the level that teaches it ({CampaignPlan.TaughtAt(BallType.Bomb)})", problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Levels_check_prints_a_line_a_problem_and_exits_1_only_when_a_level_fails()
    {
        using var files = new TempFolder();
        string still = files.File("still.txt");
        string mixed = files.File("mixed.txt");
        File.WriteAllText(still, LevelText.Format([Still()]));
        var bursting = SelfBursting();
        bursting.Num = 2;
        File.WriteAllText(mixed, LevelText.Format([Still(), bursting]));

        var output = new StringWriter();
        Assert.Equal(0, Commands.Execute(["levels", "check", still], output, new StringWriter()));
        Assert.Equal(string.Empty, output.ToString());

        output = new StringWriter();
        Assert.Equal(1, Commands.Execute(["levels", "check", mixed, "--jobs", "2"], output, new StringWriter()));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains($"{mixed}: level 2: bursts: with no shot 3 balls burst in 1 chain", lines);
        Assert.All(lines, l => Assert.StartsWith($"{mixed}: level 2: ", l, StringComparison.Ordinal));

        Assert.Equal(0, Commands.Execute(["levels", "check", mixed, "--level", "1"], new StringWriter(), new StringWriter()));
    }

    [Fact]
    public void A_check_given_up_stops_before_it_plays_a_frame_and_the_callers_scene_stays_current()
    {
        var caller = new Orbweld.Platform.HeadlessHost(1).Scene;
        using var given = new CancellationTokenSource();
        given.Cancel();
        Assert.ThrowsAny<OperationCanceledException>(() => LevelChecks.Check(Still(), given.Token));
        Assert.Same(caller, Orbweld.Platform.Scene.Current);
    }
}
