/*
 * Evaluates curves at chosen times to fix their behaviour at, between and beyond the keys.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 6f)]
    public void A_linear_curve_is_straight_between_its_keys_and_flat_outside(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 6f).Evaluate(t), 5);

    [Fact]
    public void Ease_in_out_leaves_and_arrives_flat_and_passes_the_middle_halfway()
    {
        // The tangents are flat at both ends, so progress p gives 3p² - 2p³. Time 0.1 of 2 is p =
        // 0.05 and yields 0.00725, below the 0.01 limit.
        var curve = AnimationCurve.EaseInOut(0f, 0f, 2f, 1f);

        Assert.Equal(0.5f, curve.Evaluate(1f), 5);
        // A straight line would be at 0.05 and 0.95 here.
        Assert.True(curve.Evaluate(0.1f) < 0.01f);
        Assert.True(curve.Evaluate(1.9f) > 0.99f);
    }

    [Fact]
    public void Keys_are_sorted_and_each_segment_runs_through_its_own_two()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 4f), new Keyframe(0f, 0f), new Keyframe(2f, -2f));

        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(4f, curve.Evaluate(1f));
        // Halfway between the keys (1, 4) and (2, -2) the value is 1. The keys were passed out of
        // order, so without sorting this would pair the wrong ones.
        Assert.Equal(1f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void A_curve_without_keys_reads_zero() => Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
}
