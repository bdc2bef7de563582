/*
 * Checks the aiming line: the points BuildPath works out, and how the line fades, switches off and
 * steers a shot. Path tests call BuildPath directly with an origin and a unit direction, then
 * compare the points, where the first lies half a unit ahead of the origin and the last is where
 * the path ends. The behaviour tests hold or release the host's pointer and step frames, since the
 * laser and gun react during a frame. BallsGun.LaserEnabled and Balls.Active are static, so a test
 * sets them after building its rig, whose constructor turns LaserEnabled off.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Launcher;

public sealed class LaserTests
{
    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares by straight distance and not per axis, so the tolerance is the radius of a circle
    /// round the expected point.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A closed box of reflecting walls, 10 units on a side, round the origin.</summary>
    private static void Box(Scene scene)
    {
        var box = scene.CreateObject("Box");
        box.Tag = "wall";
        // Four corners need five points: an edge collider is an open chain, and repeating the
        // first corner closes the box.
        box.AddComponent<EdgeCollider2D>().Points = [new(-5f, -5f), new(-5f, 5f), new(5f, 5f), new(5f, -5f), new(-5f, -5f)];
    }

    [Fact]
    public void A_path_off_a_side_wall_reflects_with_the_mirrored_direction()
    {
        var rig = new LauncherRig();
        var mirror = rig.Walls.MirrorPoints;
        var origin = new Vector2(0f, -5f);
        var d = Vector2.Normalize(new Vector2(1f, 1f));

        var points = rig.Laser.BuildPath(origin, d);

        Near(origin + d * 0.5f, Xy(points[0]));
        // At 45 degrees the path rises as far as it goes sideways. Starting from (0, -5), it
        // reaches the wall at x = mirror[2].X with y = -5 + mirror[2].X.
        Near(new Vector2(mirror[2].X, -5f + mirror[2].X), Xy(points[1]));
        var after = Vector2.Normalize(Xy(points[2]) - Xy(points[1]));
        // A side wall flips only the X part of the direction; the climb stays the same.
        Near(new Vector2(-d.X, d.Y), after);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Reflections_stop_after_the_limit(int maxReflections)
    {
        var rig = new LauncherRig();
        // The arena's own walls are switched off so that the box alone decides where the path
        // turns.
        rig.Walls.SceneObject.SetActive(false);
        Box(rig.Scene);
        rig.Laser.MaxReflections = maxReflections;

        var points = rig.Laser.BuildPath(Vector2.Zero, Vector2.Normalize(new Vector2(1f, 0.37f)));

        // The count is the start point, one point per reflection and the end point: a limit of 0
        // gives 2 points, 1 gives 3 and 4 gives 6.
        Assert.Equal(1 + maxReflections + 1, points.Count);
        // On a wall of the box the larger of |x| and |y| is 5. The first hit, for instance, is (5,
        // 1.85), and the next is on the top wall near (-3.51, 5). The start point is skipped
        // because it lies inside.
        Assert.All(points.Skip(1), p => Assert.Equal(5f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)), 3));
    }

    [Fact]
    public void The_path_ends_at_the_first_ball_even_with_open_space_behind_it()
    {
        var rig = new LauncherRig();
        var ball = rig.Place(new Vector2(0f, 2f), BallColor.Red);
        rig.Host.Frame();

        var points = rig.Laser.BuildPath(new Vector2(0f, -5f), Vector2.UnitY);

        Assert.Equal(2, points.Count);
        // The ball's centre is at y = 2 and its radius is 0.5, so the line stops at its lower
        // edge, y = 1.5.
        Near(new Vector2(0f, 2f - 0.5f), Xy(points[1]));
        Assert.NotNull(ball);
    }

    public static TheoryData<BallType> FieldBalls => new() { BallType.Attractor, BallType.AttractorFlat, BallType.Repulsor, BallType.RepulsorFlat };

    [Theory]
    [MemberData(nameof(FieldBalls))]
    public void The_path_meets_a_field_ball_itself_not_its_field(BallType type)
    {
        using var world = new Board.BoardWorld();
        world.PlaceAt(new Vector2(0f, 2f), type);
        world.Frames(1);

        var points = world.Gun.LaserAim!.BuildPath(new Vector2(0f, -5f), Vector2.UnitY);

        Assert.Equal(2, points.Count);
        // The expected end is one ball radius below the centre. If the surrounding field stopped
        // the ray, the path would end lower down.
        Near(new Vector2(0f, 2f - BoardSettings.BALL_RADIUS), Xy(points[1]));
    }

    [Theory]
    [MemberData(nameof(FieldBalls))]
    public void A_ball_behind_a_field_can_be_aimed_at(BallType type)
    {
        using var world = new Board.BoardWorld();
        world.PlaceAt(new Vector2(0f, 2f), type);
        var target = world.PlaceAt(new Vector2(2f, 3f), BallType.Simple, BallColor.Red);
        world.Frames(1);
        var origin = new Vector2(0f, -5f);
        // The line from (0, -5) to (2, 3) passes about 1.7 units from the field ball's centre at
        // (0, 2), so it misses the ball itself and can only be stopped there by its field.
        var d = Vector2.Normalize(target.Pos - origin);

        var points = world.Gun.LaserAim!.BuildPath(origin, d);

        Assert.Equal(2, points.Count);
        // The path should end one radius short of the target's centre, measured back along the
        // aim.
        Near(target.Pos - d * BoardSettings.BALL_RADIUS, Xy(points[1]), 0.05f);
    }

    [Fact]
    public void A_ray_that_meets_nothing_runs_far_on()
    {
        var rig = new LauncherRig();
        rig.Walls.SceneObject.SetActive(false);

        var points = rig.Laser.BuildPath(Vector2.Zero, Vector2.UnitY);

        Assert.Equal(2, points.Count);
        // The ray runs 999 units from the first point, which is itself 0.5 ahead of the origin, so
        // it ends at y = 999.5. The wider tolerance allows for float rounding at that size.
        Near(new Vector2(0f, 0.5f + 999f), Xy(points[1]), 0.01f);
    }

    [Fact]
    public void Switched_on_the_line_fades_in_from_nothing_towards_the_ball_colour()
    {
        var rig = new LauncherRig();
        var laser = rig.Laser;
        Balls.Active = true;
        rig.Host.SetPointer(new Vector2(360f, 900f), true);

        laser.Active = true;
        laser.LaserColor = Color.Red;
        // Setting LaserColor only gives the colour to fade towards; until a frame runs, the drawn
        // line is still clear.
        Assert.Equal(Color.Clear, laser.LaserRenderer!.StartColor);
        rig.Host.Frame();
        rig.Host.Frame();

        float speed = laser.FadeInSpeed;
        // Each frame closes the share FadeInSpeed of the gap that is left, so the steps shrink.
        // With a speed of 0.1, red would be 0.1 after the first frame and 0.19 after the second.
        var expected = Color.Clear + (Color.Red - Color.Clear) * speed;
        expected += (Color.Red - expected) * speed;
        var c = laser.LaserColor;
        Assert.Equal(expected.R, c.R, 5);
        Assert.Equal(expected.A, c.A, 5);
        Assert.Equal(c, laser.LaserRenderer.EndColor);
        Assert.Equal(laser.Points[^1], laser.EndPoint!.Transform.Position);
    }

    [Fact]
    public void A_colour_of_nothing_gives_a_white_line_and_sparks()
    {
        var rig = new LauncherRig();

        rig.Laser.LaserColor = Color.Clear;

        Assert.Equal(Color.White, rig.Laser.PS!.StartColor);
    }

    [Fact]
    public void A_pointer_at_or_below_the_laser_switches_it_off()
    {
        var rig = new LauncherRig();
        var laser = rig.Laser;
        laser.Active = true;
        // The pointer is put exactly at the laser's height, the edge of the rule: level with it
        // already counts as too low.
        rig.Host.SetPointer(new Vector2(500f, laser.StartScreenPos.Y), true);

        rig.Host.Frame();

        Assert.False(laser.Active);
        Assert.False(laser.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_the_laser_on_a_press_only_aims_and_the_release_shoots_along_the_drawn_points()
    {
        var rig = new LauncherRig();
        BallsGun.LaserEnabled = true;
        rig.Load(10);
        var ball = rig.Gun.BallForShot!;
        var aim = new Vector2(560f, 700f);

        rig.Host.SetPointer(aim, true);
        rig.Host.Frames(3);
        Assert.True(rig.Laser.Active);
        // The same ball still waits after three frames of holding, so the press alone has not
        // fired.
        Assert.Same(ball, rig.Gun.BallForShot);
        // The points are copied before the release, because the laser is off by the time the
        // ball's track is compared with them.
        var drawn = rig.Laser.Points.Select(Xy).ToList();
        Assert.True(drawn.Count >= 3, "the aim should bounce off the right wall");

        rig.Host.SetPointer(aim, false);
        rig.Host.Frame();
        Assert.True(ball.Moving);
        var track = new List<Vector2> { ball.Pos };
        // Followed for the 30 units the drawn path spans, at whatever speed the launcher shoots:
        // beyond them the ball bounces on by itself, off the drawn path.
        int frames = (int)(30f / rig.Gun.ShotStretch * 60f);
        // The loop ends early if the ball stops. At 15 units a second, for example, the 30 units
        // would take 120 frames.
        for (int i = 0; i < frames && ball.Moving; i++)
        {
            rig.Host.Frame();
            track.Add(ball.Pos);
        }
        var lastLeg = Vector2.Normalize(drawn[^1] - drawn[^2]);

        Assert.False(rig.Laser.Active);
        // The last drawn point is left out: the ball need not be seen there, and the final leg is
        // checked by direction below. The 0.3 margin is needed because the track holds one
        // position per frame, so a bounce can fall between two samples.
        foreach (var point in drawn.Take(drawn.Count - 1))
            Assert.True(track.Min(p => Vector2.Distance(p, point)) < 0.3f, $"the ball missed the drawn point {point}");
        Near(lastLeg, Vector2.Normalize(ball.Vel), 0.05f);
    }

    [Fact]
    public void A_press_made_while_the_next_batch_comes_up_aims_once_its_ball_is_up()
    {
        var rig = new LauncherRig();
        rig.Board.LimitShots = false;
        BallsGun.LaserEnabled = true;
        // A batch of one, so the first shot empties the row; the next batch of seven takes frames to come up.
        rig.Load(1);
        rig.Gun.Moves = 7;
        var left = new Vector2(200f, 700f);
        var right = new Vector2(520f, 700f);
        rig.Host.SetPointer(left, true);
        rig.Host.Frames(3);
        rig.Host.SetPointer(left, false);
        rig.Host.Frame();
        // This is the state the test needs: the row is empty and the second press begins with no
        // ball to shoot.
        Assert.Null(rig.Gun.BallForShot);

        // The pointer goes down once and stays down while the batch comes up, so the aim has to
        // start from a press made earlier.
        rig.Host.SetPointer(right, true);
        Assert.True(rig.Host.RunUntil(() => !rig.Gun.Charging && rig.Gun.BallForShot is not null, 120), "no new ball came up");
        rig.Host.Frame();
        var ball = rig.Gun.BallForShot!;
        Assert.True(rig.Laser.Active);
        rig.Host.SetPointer(right, false);
        rig.Host.Frame();

        Assert.True(ball.Moving);
        // The first shot was aimed left and the second right, so a positive X shows that the old
        // aim was not used again.
        Assert.True(ball.Vel.X > 0f, $"the ball went {ball.Vel}, along the earlier aim to the left");
    }
}
