/*
 * Checks the rope whose springs switch between a short and a long length at random intervals, and
 * the curve drawn along its links. Changes runs a seeded host frame by frame and records when the
 * length switches, so rhythms can be compared between seeds. The other tests run the rope for a
 * while to read its line, or call Short and Long directly.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class RopeTests
{
    /// <summary>The scaled times at which the rope's springs changed, with the length they took.</summary>
    private static List<(double Time, float Length)> Changes(int seed, double seconds)
    {
        var host = new HeadlessHost(seed);
        var rope = host.Scene.Instantiate(RopeTemplate.Rope, new Vector3(0f, 5f, 0f)).GetComponent<Rope>()!;
        var changes = new List<(double, float)>();
        float length = rope.Joints[0].Distance;
        while (host.Scene.Time.Elapsed < seconds)
        {
            host.Frame();
            float now = rope.Joints[0].Distance;
            // All springs must change in the same frame, which lets the first one stand for the
            // whole rope.
            Assert.All(rope.Joints, j => Assert.Equal(now, j.Distance));
            // Exact comparison works here because the length is set to fixed values rather than
            // eased between them.
            if (now != length)
                changes.Add((host.Scene.Time.Elapsed, now));
            length = now;
        }
        return changes;
    }

    [Fact]
    public void The_springs_shorten_then_lengthen_in_turn_every_one_to_five_seconds()
    {
        var changes = Changes(21, 30.0);

        Assert.True(changes.Count >= 6);
        for (int k = 0; k < changes.Count; k++)
        {
            Assert.Equal(k % 2 == 0 ? 0.1f : 1f, changes[k].Length);
            double hold = changes[k].Time - (k == 0 ? 0.0 : changes[k - 1].Time);
            // The first hold counts from time zero. A change is seen only at the end of a frame,
            // so a hold may appear up to one frame longer than 5 s.
            Assert.InRange(hold, 1.0, 5.0 + 1.0 / 60.0);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_rhythm_and_another_seed_another()
    {
        var first = Changes(21, 20.0);

        Assert.Equal(first, Changes(21, 20.0));
        Assert.NotEqual(first.Select(c => c.Time), Changes(22, 20.0).Select(c => c.Time));
    }

    [Fact]
    public void The_line_is_a_smooth_curve_from_the_first_link_to_the_last()
    {
        var host = new HeadlessHost(3);
        var rope = host.Scene.Instantiate(RopeTemplate.Rope, new Vector3(1f, 5f, 0f)).GetComponent<Rope>()!;
        host.Frames(40);

        var line = rope.Line!;
        // The curve has two points per link, and its ends must lie exactly on the first and last
        // link.
        Assert.Equal(2 * rope.Bodies.Count, line.PositionCount);
        var first = rope.Bodies[0].Position;
        var last = rope.Bodies[^1].Position;
        Assert.Equal(new Vector3(first, 0f), line.GetPosition(0));
        Assert.Equal(new Vector3(last, 0f), line.GetPosition(line.PositionCount - 1));
        Assert.True(last.Y < first.Y, "the rope hangs down from its fixed link");
    }

    [Fact]
    public void Short_and_long_set_every_spring()
    {
        var host = new HeadlessHost(3);
        var rope = host.Scene.Instantiate(RopeTemplate.Rope, Vector3.Zero).GetComponent<Rope>()!;

        // No frames run in this test, so the rope's own timing cannot change the lengths in
        // between.
        rope.Short();
        Assert.All(rope.Joints, j => Assert.Equal(0.1f, j.Distance));
        rope.Long();
        Assert.All(rope.Joints, j => Assert.Equal(1f, j.Distance));
    }
}
