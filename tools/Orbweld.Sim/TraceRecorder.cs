using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// Records, after every physics step, the position, rotation, velocity and angular velocity of
/// every body in the scene (in the scene's order), and gives every object with a collider a
/// <see cref="ContactLog"/>, after each step and after each frame's updates, so objects made by
/// game code are heard from their first step in the world.
/// </summary>
public sealed class TraceRecorder : SceneSystem
{
    private readonly MemoryStream bodies = new();
    private readonly BinaryWriter writer;
    private readonly List<string> contacts = [];

    private TraceRecorder(Scene scene)
        : base(scene) => writer = new BinaryWriter(bodies);

    public static TraceRecorder Attach(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var recorder = new TraceRecorder(scene);
        scene.AddSystem(recorder);
        recorder.ListenToColliders();
        return recorder;
    }

    public int Steps { get; private set; }

    /// <summary>The bodies' bits step by step (each step starts with its body count) and the contact lines in the order they came.</summary>
    public (byte[] Bodies, string[] Contacts) Result()
    {
        writer.Flush();
        return (bodies.ToArray(), [.. contacts]);
    }

    public override void FixedStep(float dt)
    {
        var objects = Scene.Objects;
        int count = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Rigidbody2D>() is { IsAlive: true })
                count++;
        }
        writer.Write(count);
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Rigidbody2D>() is not { IsAlive: true } rb)
                continue;
            var p = rb.Position;
            var v = rb.Velocity;
            writer.Write(p.X);
            writer.Write(p.Y);
            writer.Write(rb.Rotation);
            writer.Write(v.X);
            writer.Write(v.Y);
            writer.Write(rb.AngularVelocity);
        }
        Steps++;
        ListenToColliders();
    }

    public override void FrameUpdate() => ListenToColliders();

    private void ListenToColliders()
    {
        var objects = Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsAlive && o.GetComponent<Collider2D>() is not null && o.GetComponent<ContactLog>() is null)
                o.AddComponent<ContactLog>().WriteTo(contacts);
        }
    }
}
