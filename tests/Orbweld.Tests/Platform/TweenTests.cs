/*
 * Covers the easing curves and the tween system that drives transforms and callbacks with them.
 * The curve tests call Easing.Apply directly. The others start tweens on a scene and advance it
 * with Frames, in steps of FRAME seconds, so durations translate into frame counts: half a second
 * is ten frames. Most of what they guard is order and timing: when the start value is read, when
 * completion fires, and what stops a tween early.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class TweenTests
{
    private const float FRAME = 0.05f;

    /// <summary>
    /// Taken from the enum itself, so a newly added curve is checked without touching this list.
    /// </summary>
    public static TheoryData<Ease> Eases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        // Progress beyond the end must be clamped, because a frame rarely lands exactly on the end
        // of a tween.
        Assert.Equal(1f, Easing.Apply(ease, 3f));
    }

    /// <summary>
    /// The back curve is 2.70158 t³ - 1.70158 t², at 0.2 about 0.0216 - 0.0681 = -0.0465. The
    /// negative value shows that results are not clamped to the range 0 to 1, only the progress is.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInBack, 0.2f, -0.04645f)]
    [InlineData(Ease.EaseInOutElastic, 0.5f, 0.5f)]
    public void Curves_take_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Fact]
    public void The_spring_overshoots_its_end_before_settling()
    {
        // Samples lie strictly between the ends, at 0.01 to 0.99, as the ends are fixed at 0 and
        // 1.
        float peak = Enumerable.Range(1, 99).Max(i => Easing.Apply(Ease.Spring, i / 100f));
        Assert.True(peak > 1.05f, $"peak {peak}");
    }

    [Fact]
    public void A_delayed_scale_tween_starts_from_the_scale_at_the_end_of_its_delay_and_lands_on_its_target()
    {
        var scene = new Scene(7);
        var panel = scene.CreateObject("panel").Transform;
        int completions = 0;
        scene.Tweens.Scale(panel, Vector3.One, 0.5f, Ease.Spring, delay: 0.5f).OnComplete(() => completions++);
        // The scale is changed after the tween was created. Had the tween read its start value at
        // creation, it would run from one to one and the panel would never leave the value set
        // here.
        panel.LocalScale = Vector3.Zero;

        // Nine frames are 0.45 s, inside the delay. Two more reach 0.55 s, where the scale is
        // moving, and the last nine reach 1 s, the delay plus the duration.
        Frames(scene, 9);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        Frames(scene, 2);
        Assert.NotEqual(Vector3.Zero, panel.LocalScale);
        Frames(scene, 9);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(1, completions);
        // Extra frames make sure the finished tween is dropped and does not complete a second
        // time.
        Frames(scene, 5);
        Assert.Equal(1, completions);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Tweens_run_on_scaled_time_and_stand_still_while_paused()
    {
        var scene = new Scene(7);
        var label = scene.CreateObject("label").Transform;
        var tween = scene.Tweens.Move(label, new Vector3(2f, 0f, 0f), 1f, Ease.Linear);

        scene.Time.TimeScale = 0f;
        Frames(scene, 10);
        Assert.Equal(Vector3.Zero, label.Position);

        scene.Time.TimeScale = 0.5f;
        // Twenty frames of 0.05 s at half speed are 0.5 s of game time, half of the way to 2. The
        // ten paused frames before must not count.
        Frames(scene, 20);
        Assert.Equal(1f, label.Position.X, 4);
        Frames(scene, 20);
        Assert.True(tween.IsDone);
        Assert.Equal(new Vector3(2f, 0f, 0f), label.Position);
    }

    [Fact]
    public void A_destroyed_object_s_tweens_stop_without_completing()
    {
        var scene = new Scene(7);
        var coin = scene.CreateObject("coin");
        bool completed = false;
        var tween = scene.Tweens.Scale(coin.Transform, Vector3.Zero, 1f).OnComplete(() => completed = true);
        Frames(scene, 2);
        scene.Destroy(coin);
        // These frames run 1.5 s, past the end of the one-second tween, so a completion that was
        // still pending would have fired.
        Frames(scene, 30);

        Assert.True(tween.IsCancelled);
        Assert.False(completed);
    }

    [Fact]
    public void Cancelling_every_tween_of_a_transform_leaves_the_others_running()
    {
        var scene = new Scene(7);
        var a = scene.CreateObject("a").Transform;
        var b = scene.CreateObject("b").Transform;
        scene.Tweens.Scale(a, Vector3.Zero, 1f);
        scene.Tweens.Move(a, Vector3.One, 1f);
        var other = scene.Tweens.Scale(b, Vector3.Zero, 1f);

        Assert.Equal(2, scene.Tweens.CancelAll(a));
        Frames(scene, 5);
        // The tweens were cancelled before their first frame, so the scale still has its initial
        // value.
        Assert.Equal(Vector3.One, a.LocalScale);
        Assert.False(scene.Tweens.IsTweening(a));
        Assert.True(scene.Tweens.IsTweening(b));
        Assert.False(other.IsDone);
    }

    [Fact]
    public void A_value_tween_feeds_eased_values_and_a_follow_up_from_its_completion_starts_next_frame()
    {
        var scene = new Scene(7);
        var seen = new List<float>();
        Tween? followUp = null;
        scene.Tweens.Value(10f, 20f, 0.1f, seen.Add, Ease.Linear)
            .OnComplete(() => followUp = scene.Tweens.Value(0f, 1f, 0f, seen.Add));

        // At 0.05 of 0.1 s the value is 15, and the second frame ends on 20 and completes. The
        // follow-up lasts zero seconds but is created during that frame, so it waits for the next
        // one and then delivers just its end value.
        Frames(scene, 2);
        Assert.Equal([15f, 20f], seen);
        Assert.False(followUp!.IsDone);
        Frames(scene, 1);
        Assert.Equal([15f, 20f, 1f], seen);
    }

    [Fact]
    public void An_exception_in_a_tween_is_reported_and_stops_only_that_tween()
    {
        var scene = new Scene(7);
        var bad = scene.Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        float last = 0f;
        scene.Tweens.Value(0f, 1f, 0.1f, v => last = v);
        // Two frames would record two errors if the failing tween ran again. They are also exactly
        // the 0.1 s the second tween needs to reach 1.
        Frames(scene, 2);

        Assert.True(bad.IsCancelled);
        Assert.Equal(1f, last);
        Assert.Equal(1, scene.ErrorCount);
    }

    private static void Frames(Scene scene, int count)
    {
        for (int i = 0; i < count; i++)
            scene.RunFrame(FRAME);
    }
}
