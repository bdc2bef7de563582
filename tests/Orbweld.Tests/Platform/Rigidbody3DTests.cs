/*
 * Pins down how 3D bodies move, spin and touch by running whole scene frames and comparing the
 * result with closed-form values. Build makes a scene with a single body and Steps advances it by
 * frames of STEP seconds, which the expected values count as one physics step each. Forces and
 * torques are queued first and show in the velocities only after a step, so the tests set up,
 * step, then assert.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class Rigidbody3DTests
{
    private const float STEP = 0.02f;

    private static (Scene Scene, Rigidbody3D Body) Build(bool active = true)
    {
        var scene = new Scene(3);
        var body = scene.CreateObject("piece", active: active).AddComponent<Rigidbody3D>();
        return (scene, body);
    }

    private static void Steps(Scene scene, int count)
    {
        for (int i = 0; i < count; i++)
            scene.RunFrame(STEP);
    }

    [Fact]
    public void Gravity_accelerates_a_free_body_step_by_step()
    {
        var (scene, body) = Build();
        // Fifty steps make one second: the speed reaches 9.81 and the fall is 9.81 * 0.0004 *
        // 1275, about 5.003, rather than the 4.905 of the continuous formula.
        Steps(scene, 50);

        // Semi-implicit Euler: v_n = -g n dt, y_n = -g dt² n (n + 1) / 2.
        Assert.Equal(-9.81f * 50 * STEP, body.Velocity.Y, 3);
        Assert.Equal(-9.81f * STEP * STEP * 50 * 51 / 2f, body.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Transform.Position.X);
    }

    [Fact]
    public void Drag_divides_the_velocity_each_step()
    {
        var (scene, body) = Build();
        body.UseGravity = false;
        body.Drag = 1f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        Steps(scene, 25);

        // The velocity is divided by 1 + drag * dt in each step, so 10 falls to 10 / 1.02^25,
        // about 6.095. An exponential decay would give 6.065 and fail.
        Assert.Equal(10f / MathF.Pow(1f + STEP, 25), body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(null, Rigidbody3D.DEFAULT_MAX_ANGULAR_VELOCITY)]
    [InlineData(32f, 32f)]
    public void Spin_is_capped_at_the_maximum_angular_velocity(float? max, float expected)
    {
        var (scene, body) = Build();
        if (max is float m)
            body.MaxAngularVelocity = m;
        // The impulse is far larger than either limit, so the length after one step is the cap
        // itself. The null case leaves the property alone to test the default.
        body.AddRelativeTorque(new Vector3(0f, 0f, 600f), ForceMode3D.Impulse);
        Steps(scene, 1);

        Assert.Equal(expected, body.AngularVelocity.Length(), 3);
    }

    /// <summary>
    /// Force and Impulse are divided by the mass, Force and Acceleration are multiplied by the step
    /// time. For a push of 4 on mass 2 this gives 0.04, 0.08, 2 and 4 in the order listed.
    /// </summary>
    public static TheoryData<ForceMode3D, float> Modes => new()
    {
        { ForceMode3D.Force, 4f / 2f * STEP },
        { ForceMode3D.Acceleration, 4f * STEP },
        { ForceMode3D.Impulse, 4f / 2f },
        { ForceMode3D.VelocityChange, 4f },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_push_of_4_on_a_body_of_mass_2_changes_its_velocity_by_mode(ForceMode3D mode, float expected)
    {
        var (scene, body) = Build();
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(4f, 0f, 0f), mode);
        Steps(scene, 1);
        // The second step shows that a push is used up by the first; if it stayed queued, the
        // velocity would double.
        Steps(scene, 1);

        Assert.Equal(expected, body.Velocity.X, 5);
    }

    [Fact]
    public void A_velocity_set_after_an_impulse_in_the_same_frame_adds_to_it()
    {
        var (scene, body) = Build();
        body.UseGravity = false;
        body.AddForce(new Vector3(0f, 0f, -3f), ForceMode3D.Impulse);
        // The impulse is still waiting for the step when the velocity is assigned, so the
        // assignment must not discard it. The step then adds -3 on z to the assigned 20 on x.
        body.Velocity = new Vector3(20f, 0f, 0f);
        Steps(scene, 1);

        Assert.Equal(new Vector3(20f, 0f, -3f), body.Velocity);
    }

    [Fact]
    public void A_relative_torque_turns_about_the_body_s_own_axis()
    {
        var (scene, body) = Build();
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Without this, drag would shave the spin during the step and the result would not be
        // exactly 1.
        body.AngularDrag = 0f;
        body.AddRelativeTorque(new Vector3(0f, 0f, 1f), ForceMode3D.VelocityChange);
        Steps(scene, 1);

        // The body's own z axis points along world x after a quarter turn about y.
        Assert.Equal(1f, body.AngularVelocity.X, 5);
        Assert.Equal(0f, body.AngularVelocity.Z, 5);
    }

    [Fact]
    public void The_spin_is_written_into_the_transform_rotation()
    {
        var (scene, body) = Build();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.AngularVelocity = new Vector3(0f, 0f, MathF.PI / 2f);
        // Fifty steps of 0.02 s at a quarter turn per second add up to 90 degrees.
        Steps(scene, 50);

        Assert.Equal(90f, body.Transform.RotationZ, 2);
    }

    [Fact]
    public void An_inactive_body_stands_still_until_its_object_is_activated()
    {
        var (scene, body) = Build(active: false);
        // The velocity is set while the object is inactive and has to survive until activation,
        // since nothing sets it again before the last step.
        body.Velocity = new Vector3(1f, 0f, 0f);
        Steps(scene, 10);
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        body.SceneObject.SetActive(true);
        Steps(scene, 1);
        Assert.True(body.Transform.Position.X > 0f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        var (scene, body) = Build();
        body.IsKinematic = true;
        // Gravity stays on in this scene, so the unchanged position rules out both gravity and the
        // impulse.
        body.AddForce(new Vector3(5f, 0f, 0f), ForceMode3D.Impulse);
        Steps(scene, 10);

        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void Contact_spheres_report_the_start_of_a_touch_once_to_both_bodies()
    {
        var scene = new Scene(3);
        scene.Bodies3D.Gravity = Vector3.Zero;
        var a = scene.CreateObject("a").AddComponent<Rigidbody3D>();
        var b = scene.CreateObject("b").AddComponent<Rigidbody3D>();
        var bystander = scene.CreateObject("c").AddComponent<Rigidbody3D>();
        // The bystander keeps its default ContactRadius. It sits 0.5 from b, within b's radius, so
        // the single report to b also shows that such a body takes no part in contacts.
        a.ContactRadius = b.ContactRadius = 0.5f;
        b.Transform.Position = new Vector3(2f, 0f, 0f);
        bystander.Transform.Position = new Vector3(1.5f, 0f, 0f);
        a.Velocity = new Vector3(1f, 0f, 0f);
        var seenByA = new List<Collision3D>();
        var seenByB = new List<Collision3D>();
        a.Collided += seenByA.Add;
        b.Collided += seenByB.Add;

        // The radii add up to 1, so the touch begins when a reaches x = 1. After 49 steps it is at
        // 0.98, still 1.02 away from b.
        Steps(scene, 49);
        Assert.Empty(seenByA);
        Steps(scene, 30);

        var hit = Assert.Single(seenByA);
        Assert.Same(b, hit.Other);
        // For a, the normal points from the other body back towards itself. The point lies between
        // the centres, at 1.5 when a is at 1 and b at 2.
        Assert.Equal(new Vector3(-1f, 0f, 0f), hit.Normal);
        Assert.Equal(1.5f, hit.Point.X, 3);
        Assert.Same(a, Assert.Single(seenByB).Other);
    }
}
