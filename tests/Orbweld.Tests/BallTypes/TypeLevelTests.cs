/*
 * Checks two bundled level files against the BallType enum and the running board. Shipped loads a
 * file that must hold exactly one level, and TypesOf reduces it to the set of types used, leaving
 * out empty cells.
 */
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class TypeLevelTests
{
    private static Level Shipped(string file) =>
        Assert.Single(LevelText.LoadFile(Path.Combine(LevelText.BundledFolder, file)));

    private static HashSet<BallType> TypesOf(Level level) => level.Balls.Where(b => b != BallType.None).ToHashSet();

    [Fact]
    public void The_all_types_level_holds_every_type_a_level_can_hold()
    {
        // Built from the enum, so a newly added type fails this test until the level contains it
        // or it is excluded here.
        var expected = Enum.GetValues<BallType>().Where(t => t is not BallType.None and not BallType.Rocket).ToHashSet();

        Assert.Equal(expected, TypesOf(Shipped("all-types.txt")));
    }

    [Fact]
    public void The_holders_level_holds_every_holder_and_link_among_plain_balls_and_hangs_as_built()
    {
        var level = Shipped("holders.txt");
        Assert.Equal(
            new HashSet<BallType> { BallType.Simple, BallType.Anchor, BallType.Anchored, BallType.Slider, BallType.SliderDistance, BallType.FixedDistance, BallType.Distance, BallType.Chain, BallType.Upper },
            TypesOf(level));

        using var world = new BoardWorld();
        world.Board.CreateBallsFromLevelProfile(level);
        // Stores the starting positions by value, before time moves the balls.
        var built = world.Board.AllBalls.ToDictionary(b => b, b => b.Pos);
        world.Seconds(3f);

        Assert.Equal(built.Count, world.Board.AllBalls.Count);
        // Allows more sag than rise, since joints stretch under load.
        Assert.All(built, pair => Assert.InRange(pair.Key.Pos.Y, pair.Value.Y - 1.5f, pair.Value.Y + 0.5f));
        Assert.Equal(1, world.LiveObjects("SliderRail"));
    }
}
