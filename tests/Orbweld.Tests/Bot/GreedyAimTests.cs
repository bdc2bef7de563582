using System.Numerics;
using Orbweld.Bot;
using Orbweld_Engine;

namespace Orbweld.Tests.Bot;

public sealed class GreedyAimTests
{
    private static readonly Vector2 up = new(0f, 1f);
    private static readonly Vector2 left = Vector2.Normalize(new Vector2(-1f, 1f));
    private static readonly Vector2 right = Vector2.Normalize(new Vector2(1f, 1f));

    private static BoardBall Plain(float x, float y, BallColor color) => new(new Vector2(x, y), color, true);

    /// <summary>Straight paths from the origin that stop on the surface of the first ball within half a unit of the line.</summary>
    private static Func<Vector2, IReadOnlyList<Vector2>> StraightPaths(IReadOnlyList<BoardBall> balls) => direction =>
    {
        var start = Vector2.Zero;
        for (float t = 0f; t < 30f; t += 0.01f)
        {
            var p = start + direction * t;
            if (balls.Any(b => Vector2.Distance(b.Pos, p) <= 0.5f))
                return [start, p];
        }
        return [start, start + direction * 999f];
    };

    [Fact]
    public void It_aims_at_the_largest_group_of_the_ready_colour()
    {
        BoardBall[] balls =
        [
            Plain(-5f, 5f, BallColor.Red),
            Plain(0f, 6f, BallColor.Red), Plain(1f, 6f, BallColor.Red), Plain(-1f, 6f, BallColor.Red),
            Plain(5f, 5f, BallColor.Blue), Plain(6f, 5f, BallColor.Blue),
        ];

        var best = GreedyAim.Choose(balls, BallColor.Red, [left, up, right], StraightPaths(balls));

        Assert.Equal(up, best!.Value.Direction);
        Assert.Equal(3, best.Value.Group);
    }

    [Fact]
    public void A_path_ending_on_another_colour_is_worth_nothing_even_beside_the_colour()
    {
        BoardBall[] balls = [Plain(0f, 5f, BallColor.Blue), Plain(1f, 5f, BallColor.Red), Plain(2f, 5f, BallColor.Red), Plain(5f, 5f, BallColor.Red)];

        var best = GreedyAim.Choose(balls, BallColor.Red, [up, right], StraightPaths(balls));

        Assert.Equal(right, best!.Value.Direction);
        Assert.Equal(1, best.Value.Group);
    }

    [Fact]
    public void A_bank_shot_wins_when_only_the_bounced_path_reaches_the_colour()
    {
        BoardBall[] balls = [Plain(-3f, 8f, BallColor.Green), Plain(-2f, 8f, BallColor.Green), Plain(0f, 5f, BallColor.Blue)];
        var bank = new Vector2[] { Vector2.Zero, new(6f, 6f), new(-2f, 7.5f) };
        Func<Vector2, IReadOnlyList<Vector2>> paths = d => d == right ? bank : [Vector2.Zero, new Vector2(0f, 4.5f)];

        var best = GreedyAim.Choose(balls, BallColor.Green, [up, right], paths);

        Assert.Equal(right, best!.Value.Direction);
        Assert.Equal((2, 1), (best.Value.Group, best.Value.Bounces));
    }

    [Fact]
    public void No_candidate_when_every_path_meets_nothing()
    {
        BoardBall[] balls = [Plain(0f, 5f, BallColor.Red)];

        Assert.Null(GreedyAim.Choose(balls, BallColor.Red, [left, right], d => [Vector2.Zero, d * 999f]));
    }

    [Fact]
    public void A_chain_cut_from_its_holder_drops_what_hangs_below_it()
    {
        BoardBall[] balls =
        [
            new(new Vector2(0f, 9f), BallColor.None, false, Fixed: true),
            Plain(0f, 8f, BallColor.Red), Plain(0f, 7f, BallColor.Red),
            Plain(0f, 6f, BallColor.Blue), Plain(0f, 5f, BallColor.Blue),
            new(new Vector2(5f, 9f), BallColor.None, false, Fixed: true), Plain(5f, 8f, BallColor.Blue),
        ];
        var groups = GreedyAim.ColourGroups(balls);

        Assert.Equal(groups[1], groups[2]);
        Assert.NotEqual(groups[3], groups[6]);
        Assert.Equal(2, GreedyAim.Dropped(balls, groups, new HashSet<int> { groups[1] }));
        Assert.Equal(0, GreedyAim.Dropped(balls, groups, new HashSet<int> { groups[6] }));
    }
}
