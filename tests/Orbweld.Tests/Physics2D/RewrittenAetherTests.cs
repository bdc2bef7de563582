using Orbweld.Sim;

namespace Orbweld.Tests.Physics2D;

/// <summary>
/// The rewritten Aether against the stock package, each in a load context of its own, on the
/// same runs: every body's position, rotation and velocities after every step, and every contact
/// and trigger callback in order, must match to the last bit.
/// </summary>
public sealed class RewrittenAetherTests
{
    private const int STEPS = 2000;

    /// <summary>Bytes a body takes in a trace step: position, rotation, velocity and angular velocity.</summary>
    private const int BODY_BYTES = 6 * sizeof(float);

    public static TheoryData<string> Runs() => [nameof(PhysicsTrace.Lattice), nameof(PhysicsTrace.Board)];

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_rewritten_engine_moves_every_body_as_the_stock_one_does(string run)
    {
        string stock = StockAether.Path ?? throw new InvalidOperationException("the build recorded no stock Aether.Physics2D");
        Assert.NotEqual(Path.GetFullPath(stock), Path.GetFullPath(EngineLoadContext.RunningAetherPath));

        var (stockBodies, stockContacts) = Trace(stock, run);
        var (bodies, contacts) = Trace(EngineLoadContext.RunningAetherPath, run);

        var steps = Steps(stockBodies);
        Assert.Equal(STEPS, steps.Count);
        int first = FirstDifference(stockBodies, bodies);
        Assert.True(first < 0, $"the {run} run parts at byte {first} of {stockBodies.Length} (step {steps.FindLastIndex(s => s.Offset <= first)})");
        Assert.Equal(stockContacts, contacts);
        if (run == nameof(PhysicsTrace.Board))
        {
            // The board run must have held what it is there to check.
            Assert.Contains(stockContacts, c => c.Contains(" WallCollider hit ") || c.Contains(" hit WallCollider "));
            Assert.Contains(stockContacts, c => c.Contains(" trigger "));
            Assert.True(steps[^1].Bodies < steps.Max(s => s.Bodies), "no ball left the field");
        }
        else
        {
            Assert.All(steps, s => Assert.Equal(240, s.Bodies));
        }
    }

    private static (byte[] Bodies, string[] Contacts) Trace(string aether, string run) =>
        ((byte[], string[]))EngineLoadContext.Invoke(aether, typeof(PhysicsTrace), run, STEPS)!;

    private static List<(int Offset, int Bodies)> Steps(byte[] trace)
    {
        var steps = new List<(int, int)>();
        for (int offset = 0; offset < trace.Length;)
        {
            int count = BitConverter.ToInt32(trace, offset);
            steps.Add((offset, count));
            offset += sizeof(int) + count * BODY_BYTES;
        }
        return steps;
    }

    private static int FirstDifference(byte[] a, byte[] b)
    {
        int common = Math.Min(a.Length, b.Length);
        for (int i = 0; i < common; i++)
        {
            if (a[i] != b[i])
                return i;
        }
        return a.Length == b.Length ? -1 : common;
    }
}
