using System.Numerics;
using System.Text;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

/// <summary>
/// Worlds of scenes on different threads step and cast rays at the same time, with no lock
/// between them (the Aether we build keeps its scratch per thread). Each world here has a wall
/// chain of its own shape, so a scratch edge shared between threads would carry one world's
/// segment into another's contacts and rays: balls resting on the chain and rays cast at it
/// must give, four worlds at once, every bit they give one world at a time.
/// </summary>
public sealed class WorldsSideBySideTests
{
    private const int WORLDS = 4;
    private const int STEPS = 300;
    private const int RAYS = 40;

    /// <summary>The bits of every ray's hit after every step and of every ball at the end, in world <paramref name="k"/>.</summary>
    private static string Run(int k)
    {
        var w = new PhysicsWorldFixture(new Vector2(0f, -9.81f));
        float scale = 1f + 0.13f * k;
        w.Edge([.. Enumerable.Range(0, 41).Select(i => new Vector2((i - 20) * 0.5f * scale, (i % 2 == 0 ? 0f : 0.4f) * scale + 0.1f * k))]);
        var balls = Enumerable.Range(0, 30).Select(i => w.Ball(new Vector2((i - 15) * 0.6f * scale, 2f + i % 3), radius: 0.25f)).ToList();
        var bits = new StringBuilder();
        void add(Vector2 v) => bits.Append(BitConverter.SingleToInt32Bits(v.X)).Append(',').Append(BitConverter.SingleToInt32Bits(v.Y)).Append(';');
        for (int step = 0; step < STEPS; step++)
        {
            w.Steps(1);
            for (int r = 0; r < RAYS; r++)
            {
                var origin = new Vector2((r - RAYS / 2) * 0.5f * scale, 6f);
                if (w.World.Raycast(origin, new Vector2(0.1f * (r % 5 - 2), -1f), 20f, Layers.ALL, out var hit))
                    add(hit.Point);
            }
        }
        foreach (var ball in balls)
            add(ball.Position);
        return bits.ToString();
    }

    [Fact]
    public void Four_worlds_at_once_move_and_cast_as_each_one_alone()
    {
        var alone = Enumerable.Range(0, WORLDS).Select(Run).ToArray();

        var side = new string?[WORLDS];
        var failures = new Exception?[WORLDS];
        var threads = Enumerable.Range(0, WORLDS).Select(k => new Thread(() =>
        {
            try
            {
                side[k] = Run(k);
            }
            catch (Exception e)
            {
                failures[k] = e;
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(failures, Assert.Null);
        Assert.Equal(WORLDS, alone.Distinct().Count());
        for (int k = 0; k < WORLDS; k++)
            Assert.True(alone[k] == side[k], $"world {k} parts from its run alone");
    }
}
