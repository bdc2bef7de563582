/*
 * Checks the playfield around the launcher: wall outlines fitted to the camera's view, the
 * launcher's height, holes in the wall, platform balls and portals. Each test builds a fresh
 * LauncherRig, adds the objects it needs to the rig's scene and runs frames until the physics or
 * the camera has done its part. The expected wall points are worked out from the camera itself, so
 * they follow the view and not fixed numbers.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Launcher;

public sealed class ArenaTests
{
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void The_walls_fit_the_view_open_at_the_bottom_with_the_mirror_inside(bool endless, float extraTop)
    {
        var rig = new LauncherRig();
        // EndlessMode is static and has to be set before CorrectWalls, which raises the top edge
        // by 2 when it is on.
        Balls.EndlessMode = endless;

        rig.Walls.CorrectWalls();

        // The depth is negative, which puts the point behind the camera and mirrors pixel (0, 0)
        // to the upper right corner. That is why a and b are positive here, while the launcher
        // test below uses a positive depth to get the bottom edge.
        var corner = rig.Camera.ScreenToWorldPoint(new Vector3(0f, 0f, -LauncherRig.CAMERA_DISTANCE - 0.4f));
        float a = corner.X, b = corner.Y;
        Assert.True(a > 0f && b > 0f);
        // The four points run up the left side, across the top and down the right, with no edge
        // between the last and the first.
        Assert.Equal([new(-a, -b), new(-a, b + extraTop), new(a, b + extraTop), new(a, -b)], rig.Walls.WallCollider!.Points);
        // The mirror line lies 0.6 inside the left, right and top walls, but its ends reach down
        // to the same bottom.
        Vector2[] inner = [new(0.6f - a, -b), new(0.6f - a, b - 0.6f + extraTop), new(a - 0.6f, b - 0.6f + extraTop), new(a - 0.6f, -b)];
        Assert.Equal(inner, rig.Walls.MirrorPoints);
        Assert.Equal(inner, rig.Walls.ReflectedWallCollider!.Points);
        Assert.Equal(a, rig.Walls.RightWall3D!.Transform.Position.X, 4);
        Assert.Equal(-b, rig.Walls.BottomWall3D!.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_launcher_sits_a_quarter_unit_above_the_bottom_of_the_view()
    {
        var rig = new LauncherRig();

        float bottom = rig.Camera.ScreenToWorldPoint(new Vector3(0f, 0f, LauncherRig.CAMERA_DISTANCE)).Y;

        Assert.Equal(bottom + 0.25f, rig.Gun.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_broken_wall_far_below_where_the_camera_stopped_goes_and_leaves_the_count()
    {
        var rig = new LauncherRig();
        var cameraRig = rig.Scene.CreateObject("CameraRig").AddComponent<CameraController>();
        var hole = new Template("Hole", s => s.CreateObject("Hole").AddComponent<BrokenWall>().SceneObject);
        rig.Board.Camera = cameraRig;
        var far = rig.Scene.Instantiate(hole, new Vector3(0f, -20f, 0f)).GetComponent<BrokenWall>()!;
        var near = rig.Scene.Instantiate(hole, new Vector3(0f, -5f, 0f)).GetComponent<BrokenWall>()!;
        far.Attach(rig.Board);
        near.Attach(rig.Board);
        Assert.Equal(2, rig.Board.BrokenWallsCount);

        // The camera stops at height 1, which leaves one hole 21 units below it and the other 6.
        // Seventy frames cover the one-second climb and a little more, and only the farther hole
        // may be gone.
        cameraRig.MoveUp(1f);
        rig.Host.Frames(70);

        Assert.False(far.SceneObject.Alive());
        Assert.True(near.SceneObject.Alive());
        Assert.Equal(1, rig.Board.BrokenWallsCount);
        near.Destroy();
        // A second Destroy must not count again: the number of holes ends at 0, not -1.
        near.Destroy();
        Assert.Equal(0, rig.Board.BrokenWallsCount);
    }

    [Fact]
    public void A_ball_touching_a_platform_ball_is_held_at_distance_one_as_a_base_until_cleared()
    {
        var rig = new LauncherRig();
        var platformObject = rig.Scene.CreateObject("Platform");
        platformObject.Transform.Position = new Vector3(0f, 0f, 0f);
        var body = platformObject.AddComponent<Rigidbody2D>();
        // A kinematic body is not pushed by the ball, so the platform keeps its place at the
        // origin.
        body.IsKinematic = true;
        var collider = platformObject.AddComponent<CircleCollider2D>();
        collider.Radius = 0.5f;
        var platform = platformObject.AddComponent<PlatformBall>();
        platform.Body = body;
        platform.Collider = collider;
        var ball = rig.Place(new Vector2(3f, 0f), BallColor.Red);
        ball.Vel = new Vector2(-5f, 0f);

        // At 5 units a second the ball would cover all 3 units to the platform's centre in 36
        // frames, so 60 leave room for the catch.
        Assert.True(rig.Host.RunUntil(() => ball.ConnectedWithBase, 60), "the platform never caught the ball");
        var joint = platformObject.GetComponent<SpringJoint2D>()!;
        Assert.Equal((1f, 20f, 1f, false), (joint.Distance, joint.Frequency, joint.DampingRatio, joint.EnableCollision));
        Assert.Same(ball.BallBody, joint.ConnectedBody);

        platform.ClearJoints();
        // The joint's removal is checked only after a frame has run.
        rig.Host.Frame();

        Assert.False(ball.ConnectedWithBase);
        Assert.Null(platformObject.GetComponent<SpringJoint2D>());
        Assert.Empty(platform.JoinedBalls);
    }

    [Fact]
    public void A_portal_moves_an_entering_ball_to_its_exit_in_front_of_the_board()
    {
        var rig = new LauncherRig();
        var exit = rig.Scene.CreateObject("Exit");
        exit.Transform.Position = new Vector3(4f, 3f, 0f);
        var portalObject = rig.Scene.CreateObject("Portal");
        portalObject.Transform.Position = new Vector3(-3f, 0f, 0f);
        var area = portalObject.AddComponent<CircleCollider2D>();
        area.Radius = 0.5f;
        area.IsTrigger = true;
        portalObject.AddComponent<Portal>().Out = exit;
        var ball = rig.Place(new Vector2(0f, 0f), BallColor.Red);
        ball.Vel = new Vector2(-10f, 0f);

        // The ball starts at 0 and flies left, so x above 3 can only be reached by way of the exit
        // at 4.
        Assert.True(rig.Host.RunUntil(() => ball.Pos.X > 3f, 60), "the ball never came out of the portal");

        // The exit lies at depth 0, so -1 is set by the portal and not copied from the exit.
        Assert.Equal(-1f, ball.Transform.Position.Z);
    }
}
