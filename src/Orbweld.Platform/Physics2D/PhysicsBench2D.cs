using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbweld.Platform;

/// <summary>
/// Measures what this layer costs on top of Aether: a hanging lattice of 12 × 20 circles
/// (radius 0.5, one unit apart, rows shifted by half a unit and √3/2 apart, the top row
/// kinematic) with a spring (distance 1, frequency 20, no damping) between every pair of
/// touching neighbours, built once through the components and once straight in Aether, kept
/// awake and stepped at 50 Hz in turns. It makes its own <see cref="Scene"/>, which becomes
/// <see cref="Scene.Current"/> on its thread: run it apart from a game.
/// </summary>
public static class PhysicsBench2D
{
    public const int COLUMNS = 12;
    public const int ROWS = 20;
    public const float STEP = 0.02f;

    private const float RADIUS = 0.5f;
    private const float FREQUENCY = 20f;

    public static PhysicsBenchResult Run(int steps = 1000, int warmupSteps = 300)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        var scene = BuildLattice();
        var physics = scene.Physics2D;
        var bare = BuildBareLattice();
        for (int i = 0; i < warmupSteps; i++)
        {
            physics.FixedStep(STEP);
            bare.Step(STEP);
        }
        var layer = new double[steps];
        var aether = new double[steps];
        long allocated = 0;
        for (int i = 0; i < steps; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            physics.FixedStep(STEP);
            long middle = Stopwatch.GetTimestamp();
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            long bareStart = Stopwatch.GetTimestamp();
            bare.Step(STEP);
            long end = Stopwatch.GetTimestamp();
            layer[i] = Microseconds(middle - start);
            aether[i] = Microseconds(end - bareStart);
        }
        return new PhysicsBenchResult(Median(layer), Median(aether), (double)allocated / steps, physics.BodyCount, physics.JointCount);
    }

    /// <summary>The lattice made of scene objects and components; nothing is in the world until the first step or query.</summary>
    public static Scene BuildLattice()
    {
        var scene = new Scene(1);
        var bodies = new Rigidbody2D[COLUMNS * ROWS];
        for (int row = 0; row < ROWS; row++)
        {
            for (int column = 0; column < COLUMNS; column++)
            {
                var item = scene.CreateObject($"cell {row},{column}");
                var p = Cell(row, column);
                item.Transform.Position = new Vector3(p, 0f);
                var rb = item.AddComponent<Rigidbody2D>();
                rb.Settings = new BodySettings2D { IsKinematic = row == 0, AllowSleep = false };
                item.AddComponent<CircleCollider2D>().Radius = RADIUS;
                bodies[row * COLUMNS + column] = rb;
            }
        }
        foreach (var (a, b) in Neighbours())
        {
            var spring = bodies[a].SceneObject.AddComponent<SpringJoint2D>();
            spring.AutoConfigureDistance = false;
            spring.AutoConfigureConnectedAnchor = false;
            spring.Distance = 1f;
            spring.Frequency = FREQUENCY;
            spring.DampingRatio = 0f;
            spring.ConnectedBody = bodies[b];
        }
        return scene;
    }

    /// <summary>The same lattice with the settings our components give Aether.</summary>
    private static World BuildBareLattice()
    {
        var world = new World(new AVector2(0f, -9.81f));
        var bodies = new Body[COLUMNS * ROWS];
        for (int row = 0; row < ROWS; row++)
        {
            for (int column = 0; column < COLUMNS; column++)
            {
                var body = world.CreateBody(Cell(row, column).ToAether(), 0f, row == 0 ? BodyType.Kinematic : BodyType.Dynamic);
                body.SleepingAllowed = false;
                body.AngularDamping = 0.05f;
                body.CreateCircle(RADIUS, 1f).Friction = 0.4f;
                if (row > 0)
                {
                    body.Inertia *= 1f / body.Mass;
                    body.Mass = 1f;
                }
                bodies[row * COLUMNS + column] = body;
            }
        }
        foreach (var (a, b) in Neighbours())
        {
            world.Add(new DistanceJoint(bodies[a], bodies[b], AVector2.Zero, AVector2.Zero, false)
            {
                Length = 1f,
                Frequency = FREQUENCY,
                DampingRatio = 0f,
            });
        }
        return world;
    }

    private static Vector2 Cell(int row, int column) =>
        new(column + (row % 2 == 1 ? 0.5f : 0f), -row * MathF.Sqrt(3f) / 2f);

    /// <summary>Index pairs of cells one unit apart.</summary>
    private static IEnumerable<(int A, int B)> Neighbours()
    {
        for (int a = 0; a < COLUMNS * ROWS; a++)
        {
            var pa = Cell(a / COLUMNS, a % COLUMNS);
            for (int b = a + 1; b < COLUMNS * ROWS; b++)
            {
                if (Vector2.Distance(pa, Cell(b / COLUMNS, b % COLUMNS)) < 1.01f)
                    yield return (a, b);
            }
        }
    }

    private static double Microseconds(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;

    private static double Median(double[] samples)
    {
        Array.Sort(samples);
        int mid = samples.Length / 2;
        return samples.Length % 2 == 1 ? samples[mid] : (samples[mid - 1] + samples[mid]) / 2.0;
    }
}
