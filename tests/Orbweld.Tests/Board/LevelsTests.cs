/*
 * Checks that a newly built Scene leaves Levels.i with no levels and with exactly these seven
 * types, in this order, as the ones coloured from a profile.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class LevelsTests
{
    [Fact]
    public void Only_the_seven_profile_coloured_types_take_a_colour_from_a_profile()
    {
        _ = new Scene();

        var levels = Levels.i!;

        Assert.Equal(
            [BallType.Simple, BallType.Chameleon, BallType.FreezeColored, BallType.BrushColored, BallType.BombColored, BallType.LightningColored, BallType.Anchored],
            levels.coloredBallTypes);
        Assert.Empty(levels.levels);
    }
}
