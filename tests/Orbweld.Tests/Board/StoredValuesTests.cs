/*
 * Compares the names and numbers of six enumerations with lists written out by hand. Adding,
 * removing, renaming or renumbering a member changes the joined string and fails the test, so a
 * deliberate change has to be made here as well.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

/// <summary>These numbers are in players' preferences and saved files: a renumbering would silently corrupt them.</summary>
public sealed class StoredValuesTests
{
    public static TheoryData<Type, string> Enumerations => new()
    {
        {
            typeof(BallType),
            "None=0 Simple=1 Freeze=2 Hammer=3 Bomb=4 Lightning=5 Rocket=6 Chameleon=7 Brush=8 Rust=9 Bubble=10 Frozen=11 " +
            "Crashed=12 Anchored=13 Anchor=14 Slider=15 Upper=16 FreezeColored=17 BrushColored=18 BombColored=19 " +
            "LightningColored=20 Distance=21 FixedFreeze=22 Repulsor=23 Attractor=24 FixedDistance=25 Chain=26 " +
            "Nitrogen=27 SliderDistance=28 RepulsorFlat=29 AttractorFlat=30"
        },
        { typeof(BallColor), "None=0 White=1 Black=2 Green=3 Aqua=4 Red=5 Blue=6 Yellow=7 Violet=8" },
        { typeof(BallStyle), "Simple=0 ColorBlind=1" },
        { typeof(ColorGrouping), "None=0 NoChain=1 Random=2" },
        { typeof(GameDifficult), "Easy=0 Normal=1 Hard=2" },
        { typeof(RewardType), "GetBalls=0 SkipLevel=1 GetGems=2" },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void Every_enumeration_keeps_its_stored_32_bit_values(Type enumeration, string values)
    {
        // The stored width matters as well as the numbers, so another underlying type is refused.
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumeration));
        // Enum.GetValues sorts by value, not by place in the source, so the expected lists must
        // ascend; moving a member without changing its number has no effect.
        var actual = Enum.GetValues(enumeration).Cast<object>().Select(v => $"{Enum.GetName(enumeration, v)}={Convert.ToInt32(v)}");
        Assert.Equal(values, string.Join(" ", actual));
    }
}
