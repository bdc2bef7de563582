/*
 * Runs the large spring lattice from PhysicsBench2D, once for stability and once for allocations.
 * The first test steps the physics world directly and inspects the joints afterwards; the second
 * reads the figures that Run returns.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Physics2D;

/// <summary>The full field of 240 spring-joined balls that the game hangs.</summary>
[Collection(AllocationCollection.NAME)]
public sealed class PhysicsLatticeTests
{
    [Fact]
    public void The_full_field_hangs_stably_at_50_Hz()
    {
        var scene = PhysicsBench2D.BuildLattice();
        for (int i = 0; i < 500; i++)
            scene.Physics2D.FixedStep(PhysicsBench2D.STEP);

        var joints = new List<SpringJoint2D>();
        scene.FindObjectsOfType(joints);
        Assert.Equal(657, joints.Count);
        // Counted in both the scene and the physics world, so a joint component without a live
        // joint behind it would show.
        Assert.Equal(657, scene.Physics2D.JointCount);
        foreach (var joint in joints)
        {
            var a = joint.GetComponent<Rigidbody2D>()!.Position;
            var b = joint.ConnectedBody!.Position;
            Assert.True(float.IsFinite(a.X) && float.IsFinite(a.Y), $"{joint} is at {a}");
            // After 500 steps each spring may be at most 0.1 away from a length of 1.
            Assert.InRange(Vector2.Distance(a, b), 0.9f, 1.1f);
        }
        Assert.Equal(0, scene.ErrorCount);
    }

    [Fact]
    public void Stepping_the_awake_field_allocates_nothing()
    {
        var result = PhysicsBench2D.Run(steps: 100, warmupSteps: 100);

        // The counts guard the zero below: an empty or smaller field could reach it without
        // proving anything.
        Assert.Equal(240, result.Bodies);
        Assert.Equal(657, result.Joints);
        Assert.Equal(0, result.LayerBytesPerStep);
    }
}
