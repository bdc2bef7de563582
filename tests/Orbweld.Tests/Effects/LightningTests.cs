/*
 * Checks the lightning arc drawn between two balls: its point count, growing in, following,
 * wandering and retracting. Arc takes a Lightning from the registry and sets its speeds and
 * widths, then a test calls Emit with two balls and reads the line's points and widths after
 * counted frames. While both balls exist the line follows them; once one is destroyed the points
 * freeze and the widths shrink until the arc is gone. Both movement and fading depend on scaled
 * time, so a paused game holds them.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class LightningTests
{
    /// <summary>
    /// The start and end widths differ, so a test would notice if the two were swapped.
    /// </summary>
    private const float FULL_START = 0.2f;
    private const float FULL_END = 0.1f;

    private readonly EffectFixture fx = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so every test has its own scene, already one
    /// frame old.
    /// </summary>
    public LightningTests() => fx.Host.Frame();

    /// <summary>
    /// The settings are made before Emit, which already uses the fade-in speed to choose the first
    /// width. The defaults skip the fade in and retract at 6 per second, a tenth of the width per
    /// frame.
    /// </summary>
    private Lightning Arc(float fadeIn = 0f, float fadeOut = 6f, float amplitude = 0.2f, float frequency = 0.5f)
    {
        var arc = fx.Registry.EmitLightning()!;
        arc.FadeInSpeed = fadeIn;
        arc.FadeOutSpeed = fadeOut;
        arc.Amplitude = amplitude;
        arc.Frequency = frequency;
        arc.StartWidth = FULL_START;
        arc.EndWidth = FULL_END;
        return arc;
    }

    /// <summary>
    /// Copies the points into a new list, so a result kept from one frame can be compared with a
    /// later one.
    /// </summary>
    private static List<Vector3> Points(Lightning arc) =>
        Enumerable.Range(0, arc.Line!.PositionCount).Select(arc.Line.GetPosition).ToList();

    /// <summary>
    /// Twice the distance, held between minBend and 16: 1.5 gives 3, raised to 6; 4.2 gives 8.4,
    /// cut to 8; 10 gives 20, lowered to 16.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 6, 6)]
    [InlineData(3.2f, 6, 6)]
    [InlineData(4.2f, 6, 8)]
    [InlineData(10f, 6, 16)]
    [InlineData(30f, 6, 16)]
    public void Point_count_is_twice_the_distance_between_the_bend_and_sixteen(float distance, int minBend, int expected)
    {
        var a = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(distance, 0f), Vector2.Zero, BallColor.Red);
        var arc = Arc();

        arc.Emit(a, b, minBend);

        Assert.Equal(expected, arc.Line!.PositionCount);
    }

    [Fact]
    public void Balls_too_close_for_a_point_give_no_arc()
    {
        var a = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(0.2f, 0f), Vector2.Zero, BallColor.Red);
        var arc = Arc();

        // Twice 0.2 is 0.4, which cuts to zero points, and a minimum bend of 0 does not raise it.
        // The arc stays alive with an empty line and must get through its updates without an
        // error.
        arc.Emit(a, b, 0);
        fx.Host.Frames(3);

        Assert.Equal(0, arc.Line!.PositionCount);
        Assert.True(arc.Alive());
        Assert.Equal(0, fx.Scene.ErrorCount);
    }

    [Fact]
    public void An_arc_of_two_balls_ten_units_apart_has_sixteen_points_and_retracts_when_a_ball_goes()
    {
        var a = fx.MakeBall(new Vector2(-5f, 2f), Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(5f, 2f), Vector2.Zero, BallColor.Red);
        var arc = Arc();
        arc.Emit(a, b, 6);
        Assert.Equal(16, arc.Line!.PositionCount);
        fx.Host.Frames(30);
        Assert.True(arc.Alive());

        // The start width shrinks first and the end width only after it, each taking about ten
        // frames at a tenth per frame. After one frame only the start is thinner; after 13 the
        // start is at 0 and the end is partway.
        fx.Scene.Destroy(b.SceneObject);
        fx.Host.Frame();
        var frozen = Points(arc);
        Assert.True(arc.Line.StartWidth < FULL_START);
        Assert.Equal(FULL_END, arc.Line.EndWidth);

        fx.Host.Frames(12);
        Assert.Equal(0f, arc.Line.StartWidth);
        Assert.True(arc.Line.EndWidth < FULL_END);
        Assert.Equal(frozen, Points(arc));
        Assert.True(arc.Alive());

        // Both widths need about 20 frames together and 13 have run, so 14 more leave room to
        // spare.
        Assert.True(fx.Host.RunUntil(() => !arc.Alive(), 14));
        fx.Host.Frame();
        Assert.DoesNotContain(arc.SceneObject, fx.Scene.Objects);
        Assert.Equal(0, fx.Scene.ErrorCount);
    }

    [Fact]
    public void Without_a_fade_out_speed_the_arc_vanishes_in_the_frame_its_ball_goes()
    {
        var a = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(3f, 0f), Vector2.Zero, BallColor.Red);
        var arc = Arc(fadeOut: 0f);
        arc.Emit(a, b, 6);
        fx.Host.Frames(5);

        fx.Scene.Destroy(a.SceneObject);
        // With a speed of 0 there is no retracting stage, so a single frame must both end the arc
        // and remove its object.
        fx.Host.Frame();

        Assert.False(arc.Alive());
        Assert.DoesNotContain(arc.SceneObject, fx.Scene.Objects);
    }

    [Fact]
    public void The_arc_grows_in_at_its_fade_in_speed_from_nothing_to_full_width()
    {
        var a = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(3f, 0f), Vector2.Zero, BallColor.Red);
        // 6 per second at 60 frames per second: a tenth of the width per frame.
        var arc = Arc(fadeIn: 6f);

        arc.Emit(a, b, 6);
        Assert.Equal(0f, arc.Line!.StartWidth);
        Assert.Equal(0f, arc.Line.EndWidth);

        fx.Host.Frame();
        Assert.Equal(0.1f * FULL_START, arc.Line.StartWidth, 4);
        Assert.Equal(0.1f * FULL_END, arc.Line.EndWidth, 4);
        fx.Host.Frames(4);
        Assert.Equal(0.5f * FULL_START, arc.Line.StartWidth, 4);
        // Twelve frames in all would make 1.2 times the width, so the exact comparison below shows
        // that growth stops at full width.
        fx.Host.Frames(7);
        Assert.Equal(FULL_START, arc.Line.StartWidth);
        Assert.Equal(FULL_END, arc.Line.EndWidth);
    }

    [Fact]
    public void Without_a_fade_in_speed_the_arc_starts_at_full_width()
    {
        var a = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(3f, 0f), Vector2.Zero, BallColor.Red);
        var arc = Arc(fadeIn: 0f);

        arc.Emit(a, b, 6);

        Assert.Equal(FULL_START, arc.Line!.StartWidth);
        Assert.Equal(FULL_END, arc.Line.EndWidth);
    }

    [Fact]
    public void The_arc_follows_both_balls_its_end_easing_halfway_each_frame()
    {
        var a = fx.MakeBall(new Vector2(1f, 1f), Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(5f, 1f), Vector2.Zero, BallColor.Red);
        var arc = Arc();

        arc.Emit(a, b, 6);
        Assert.Equal(new Vector3(1f, 1f, 0f), Points(arc)[0]);
        // Emit already puts the end halfway, at x = 3 between 1 and 5. Each frame then halves what
        // is left, giving 4 after the first.
        Assert.Equal(new Vector3(3f, 1f, 0f), Points(arc)[^1]);
        fx.Host.Frame();
        Assert.Equal(new Vector3(4f, 1f, 0f), Points(arc)[^1]);

        fx.Host.Frames(30);
        a.Transform.Position = new Vector3(0f, -2f, 0f);
        fx.Host.Frame();
        var points = Points(arc);
        Assert.Equal(new Vector3(0f, -2f, 0f), points[0]);
        // The start jumps to its ball at once, while the end only approaches its own: the gap of 1
        // halved 31 times is far below the tolerance.
        Assert.True(Vector3.Distance(new Vector3(5f, 1f, 0f), points[^1]) < 1e-4f);
    }

    [Fact]
    public void Inner_points_wander_but_never_more_than_half_a_unit_off_the_line()
    {
        var a = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(8f, 0f), Vector2.Zero, BallColor.Red);
        // The large amplitude would carry points far off the line, so the half-unit limit is what
        // holds them.
        var arc = Arc(amplitude: 10f, frequency: 1f);
        arc.Emit(a, b, 6);
        fx.Host.Frames(10);

        float widest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            fx.Host.Frame();
            var points = Points(arc);
            int n = points.Count;
            for (int j = 1; j < n - 1; j++)
            {
                // Inner points are spaced by j / n, not j / (n - 1). With 16 points, point 14
                // belongs at 14/16 of the way, so the offset has to be measured from there.
                var onLine = Vector3.Lerp(points[0], points[^1], j / (float)n);
                float off = Vector3.Distance(onLine, points[j]);
                Assert.True(off <= 0.5f + 1e-4f, $"point {j} is {off} off the line");
                widest = Math.Max(widest, off);
            }
        }
        // Without this, an arc that stayed perfectly straight would pass the limit check.
        Assert.True(widest > 0.1f, "the inner points should wander");
    }

    [Fact]
    public void While_the_game_is_paused_the_arc_stands_still_and_does_not_retract()
    {
        var a = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var b = fx.MakeBall(new Vector2(6f, 0f), Vector2.Zero, BallColor.Red);
        var arc = Arc(amplitude: 1f, frequency: 0.5f);
        arc.Emit(a, b, 6);
        fx.Host.Frames(10);

        // Frames still run at time scale 0, but neither the moved ball nor the destroyed one may
        // change the line until the scale is restored.
        fx.Scene.Time.TimeScale = 0f;
        var before = Points(arc);
        b.Transform.Position = new Vector3(6f, 4f, 0f);
        fx.Host.Frames(20);
        Assert.Equal(before, Points(arc));

        fx.Scene.Destroy(a.SceneObject);
        fx.Host.Frames(20);
        Assert.Equal(FULL_START, arc.Line!.StartWidth);
        Assert.True(arc.Alive());

        fx.Scene.Time.TimeScale = 1f;
        fx.Host.Frame();
        Assert.True(arc.Line.StartWidth < FULL_START);
    }

    [Fact]
    public void Start_and_end_colours_are_the_line_colours()
    {
        var arc = Arc();

        arc.StartColor = Color.Red;
        arc.EndColor = Color.Blue;

        Assert.Equal(Color.Red, arc.Line!.StartColor);
        Assert.Equal(Color.Blue, arc.Line.EndColor);
    }

    [Fact]
    public void Arc_templates_start_invisible_and_carry_their_look()
    {
        var discharge = fx.Registry.EmitLightning()!;
        var chain = fx.Registry.EmitChainSegment()!;

        // Before Emit the drawn line has no width, while the arc's own StartWidth already holds
        // the value from its template.
        Assert.Equal(0f, discharge.Line!.StartWidth);
        Assert.Equal(LightningArcs.Discharge.StartWidth, discharge.StartWidth);
        Assert.Equal(LightningArcs.Discharge.FadeOutSpeed, discharge.FadeOutSpeed);
        Assert.True(discharge.Line.SortingOrder > chain.Line!.SortingOrder);
    }
}
