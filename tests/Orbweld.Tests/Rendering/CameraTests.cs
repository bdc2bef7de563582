/*
 * Tests the mapping between world and screen coordinates for both projections, and the choice of
 * the scene's cameras. Screen points are in pixels from the bottom left, with the distance from
 * the camera in z. MovedCamera places a camera off the world origin, so a mapping that ignored its
 * position would fail. The expected pixels follow from the 720 by 1280 screen those tests set.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Points lie on, in front of and behind the plane z = 0, so depth must survive the trip and
    /// cannot be assumed to be zero.
    /// </summary>
    public static TheoryData<CameraProjection, Vector3> RoundTrips => new()
    {
        { CameraProjection.Perspective, new Vector3(0f, 0f, 0f) },
        { CameraProjection.Perspective, new Vector3(3.5f, -7.25f, 0f) },
        { CameraProjection.Perspective, new Vector3(-2f, 4f, -6f) },
        { CameraProjection.Orthographic, new Vector3(3.5f, -7.25f, 0f) },
        { CameraProjection.Orthographic, new Vector3(-2f, 4f, 12f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_returns_the_point(CameraProjection projection, Vector3 world)
    {
        var camera = MovedCamera(projection);

        var screen = camera.WorldToScreenPoint(world);
        // The z of the screen point is its depth and goes back in unchanged; x and y alone would
        // describe a ray and not a point.
        var back = camera.ScreenToWorldPoint(screen);

        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        Assert.Equal(world.Z, back.Z, 3);
    }

    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void Screen_origin_is_bottom_left_with_y_up(CameraProjection projection)
    {
        var camera = MovedCamera(projection);
        // Same x and y as the camera, moved to z = 0: the point straight ahead, which has to land
        // in the middle of the screen at 360, 640.
        var centre = camera.Transform.Position with { Z = 0f };

        var middle = camera.WorldToScreenPoint(centre);
        var above = camera.WorldToScreenPoint(centre + Vector3.UnitY);
        var right = camera.WorldToScreenPoint(centre + Vector3.UnitX);
        // The depth of the middle point is reused so that both points lie on the same plane and
        // can be compared.
        var bottomLeft = camera.ScreenToWorldPoint(new Vector3(0f, 0f, middle.Z));

        Assert.Equal(360f, middle.X, 3);
        Assert.Equal(640f, middle.Y, 3);
        Assert.True(above.Y > middle.Y);
        Assert.True(right.X > middle.X);
        Assert.True(bottomLeft.X < centre.X && bottomLeft.Y < centre.Y);
    }

    [Fact]
    public void Perspective_maps_by_field_of_view_and_distance()
    {
        var scene = new Scene(1);
        scene.Screen.Resize(720, 1280);
        var camera = RenderScene.AddCamera(scene, "cam", CameraProjection.Perspective, new Vector3(0f, 0f, -10f));
        camera.FieldOfView = 90f;

        // At 10 units a 90° view is 20 units high: 1280 / 20 = 64 pixels per unit.
        var screen = camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f));

        // 360 + 1 * 64 = 424 and 640 + 2 * 64 = 768, with z as the distance of 10. Twice the
        // distance halves the pixels per unit.
        Assert.Equal(new Vector3(424f, 768f, 10f), screen);
        Assert.Equal(64f, camera.PixelsPerUnit(10f), 3);
        Assert.Equal(32f, camera.PixelsPerUnit(20f), 3);
    }

    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void View_projection_agrees_with_world_to_screen(CameraProjection projection)
    {
        var camera = MovedCamera(projection);
        var world = new Vector3(1.5f, -3f, 2f);

        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewProjection);
        // The divide by w applies the perspective; what remains runs from -1 to 1 across the
        // screen, and (n + 1) / 2 times the pixel size turns it into pixels. The drawing matrix
        // and the point mapping are thereby held to the same result.
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal(screen.X, (ndc.X + 1f) * 0.5f * camera.PixelWidth, 2);
        Assert.Equal(screen.Y, (ndc.Y + 1f) * 0.5f * camera.PixelHeight, 2);
        // Depth is expected in the range 0 to 1, not -1 to 1.
        Assert.InRange(ndc.Z, 0f, 1f);
    }

    [Fact]
    public void The_scene_picks_the_first_camera_of_each_kind_unless_one_is_set()
    {
        var scene = RenderScene.Create();
        var firstGame = scene.Render.GameCamera!;
        // Added after the first camera and of the same kind, so it must not take over until it is
        // assigned.
        var second = RenderScene.AddCamera(scene, "second", CameraProjection.Perspective, Vector3.Zero);

        Assert.True(firstGame.IsActiveAndEnabled);
        Assert.NotSame(second, firstGame);
        Assert.True(scene.Render.UiCamera!.IsOrthographic);

        scene.Render.GameCamera = second;
        Assert.Same(second, scene.Render.GameCamera);

        // Destroying the assigned camera drops the choice without a frame in between, and the
        // getter falls back to the first one.
        scene.Destroy(second.SceneObject);
        Assert.Same(firstGame, scene.Render.GameCamera);
    }

    /// <summary>
    /// Both limits are themselves excluded: at 0 the view has no height, and at 180 the tangent of
    /// the half angle has no finite value.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void Field_of_view_outside_its_range_is_refused(float degrees)
    {
        var scene = new Scene(1);
        var camera = RenderScene.AddCamera(scene, "cam", CameraProjection.Perspective, Vector3.Zero);

        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = degrees);
    }

    private static Camera MovedCamera(CameraProjection projection)
    {
        var scene = new Scene(1);
        scene.Screen.Resize(720, 1280);
        var camera = RenderScene.AddCamera(scene, "cam", projection, new Vector3(2f, 5f, -17.24f));
        // Both sizes are set whatever the projection, so one helper serves both kinds; the tests
        // that use it rely on relations and not on these numbers.
        camera.FieldOfView = 40f;
        camera.OrthographicSize = 8f;
        return camera;
    }
}
