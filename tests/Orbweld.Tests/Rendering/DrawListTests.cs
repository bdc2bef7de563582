/*
 * Checks the draw list that a scene's renderer builds: the order of its commands, what is left
 * out, the pixel values, the shared line points and the memory it takes. Each test fills a scene
 * through RenderScene, runs a frame and then reads the list, mostly by the names of its commands.
 * The two allocation tests warm the scene up first, then call the render steps directly and
 * compare the thread's allocated bytes before and after.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

[Collection(AllocationCollection.NAME)]
public sealed class DrawListTests
{
    [Fact]
    public void Commands_follow_sorting_order_then_enable_order()
    {
        var scene = RenderScene.Create();
        RenderScene.Sprite(scene, "top", order: 5);
        RenderScene.Sprite(scene, "bottom", order: -1);
        RenderScene.Sprite(scene, "middle-first", order: 2);
        // Shares order 2 with the sprite before it, so the tie falls to the one enabled first.
        RenderScene.Sprite(scene, "middle-second", order: 2);

        scene.RunFrame(0.02f);

        Assert.Equal(["bottom", "middle-first", "middle-second", "top"], RenderScene.DrawnNames(scene));
    }

    [Fact]
    public void The_ui_is_drawn_above_the_game_whatever_the_orders()
    {
        var scene = RenderScene.Create();
        var label = RenderScene.Add<UILabel>(scene, "label", Vector3.Zero);
        label.Text = "score";
        // The label's command carries the font's name, so the expected list holds "ui-font" and
        // not "label".
        label.Font = "ui-font";
        // The orders run against the expected result: with -100 and -50 on the UI and 100 on the
        // board, sorting by order alone would draw the board last.
        label.SortingOrder = -100;
        RenderScene.Sprite(scene, "ui-layer-sprite", order: -50, onUiLayer: true);
        RenderScene.Sprite(scene, "board", order: 100);

        scene.RunFrame(0.02f);

        var commands = scene.Render.DrawList.Commands.ToArray();
        Assert.Equal(["board", "ui-font", "ui-layer-sprite"], RenderScene.DrawnNames(scene));
        Assert.Equal([DrawSpace.Game, DrawSpace.Ui, DrawSpace.Ui], commands.Select(c => c.Space));
    }

    [Fact]
    public void Within_an_order_the_farther_object_is_drawn_first()
    {
        var scene = RenderScene.Create();
        // Added nearest first, so enable order alone would give the reverse. From the camera at z
        // = -10 the distances are 7, 10 and 15.
        RenderScene.Sprite(scene, "near", z: -3f);
        RenderScene.Sprite(scene, "board", z: 0f);
        RenderScene.Sprite(scene, "backdrop", z: 5f);

        scene.RunFrame(0.02f);

        Assert.Equal(["backdrop", "board", "near"], RenderScene.DrawnNames(scene));
    }

    /// <summary>
    /// Each name must match a case of the switch below; one that matches none would hide nothing
    /// and fail the test.
    /// </summary>
    public static TheoryData<string> WaysToHide => new() { "disabled", "inactive", "parent inactive", "destroyed", "behind the camera" };

    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void A_hidden_renderer_is_not_drawn(string how)
    {
        var scene = RenderScene.Create();
        var parent = scene.CreateObject("parent");
        var sprite = RenderScene.Sprite(scene, "hidden");
        sprite.Transform.SetParent(parent.Transform);
        // Stays visible in every case, so an empty list cannot pass for a hidden sprite.
        RenderScene.Sprite(scene, "shown");

        switch (how)
        {
            case "disabled": sprite.Enabled = false; break;
            case "inactive": sprite.SceneObject.SetActive(false); break;
            case "parent inactive": parent.SetActive(false); break;
            case "destroyed": scene.Destroy(sprite.SceneObject); break;
            // The camera stands at z = -10 and sees the board at z = 0, so z = -20 is behind it.
            case "behind the camera": sprite.Transform.Position = new Vector3(0f, 0f, -20f); break;
        }
        scene.RunFrame(0.02f);

        Assert.Equal(["shown"], RenderScene.DrawnNames(scene));
    }

    [Fact]
    public void A_renderer_enabled_again_is_drawn_again()
    {
        var scene = RenderScene.Create();
        var sprite = RenderScene.Sprite(scene, "blink");
        sprite.SceneObject.SetActive(false);
        scene.RunFrame(0.02f);
        // Proves that the sprite had left the list, so the later check shows a return and not a
        // sprite that was never removed.
        Assert.Empty(RenderScene.DrawnNames(scene));

        sprite.SceneObject.SetActive(true);
        scene.RunFrame(0.02f);

        Assert.Equal(["blink"], RenderScene.DrawnNames(scene));
    }

    [Fact]
    public void A_sprite_lands_in_screen_pixels_scaled_by_distance_and_transform()
    {
        var scene = RenderScene.Create();
        var camera = scene.Render.GameCamera!;
        var sprite = RenderScene.Sprite(scene, "ball");
        sprite.Transform.Position = new Vector3(1f, 2f, 0f);
        // The negative y scale must come out as a flip and not as a negative size: the sprite is
        // expected 2 units wide and 1 unit high with FlipY set.
        sprite.Transform.LocalScale = new Vector3(2f, -1f, 1f);
        sprite.Transform.RotationZ = 30f;
        sprite.Color = Color.Red;
        sprite.Properties.SetFloat("_DisplacementPower", 0.25f);

        scene.RunFrame(0.02f);

        var c = scene.Render.DrawList[0];
        var expected = camera.WorldToScreenPoint(new Vector3(1f, 2f, 0f));
        // The sprite is at z = 0 and the camera at z = -10, so the pixel scale is taken at
        // distance 10.
        float ppu = camera.PixelsPerUnit(10f);
        Assert.Equal(DrawKind.Sprite, c.Kind);
        Assert.Equal(new Vector2(expected.X, expected.Y), c.Position);
        // Screen y grows upwards: a point 2 units above the camera's axis lies above the middle,
        // 640 of 1280.
        Assert.True(c.Position.Y > 640f);
        Assert.Equal(2f * ppu, c.Size.X, 3);
        Assert.Equal(ppu, c.Size.Y, 3);
        Assert.True(c.FlipY);
        Assert.Equal(30f, c.Rotation, 3);
        Assert.Equal(Color.Red, c.Color);
        Assert.Equal(0.25f, c.Properties!.GetFloat("_DisplacementPower"));
    }

    [Fact]
    public void A_line_puts_its_points_in_the_shared_buffer_with_graded_width_and_colour()
    {
        var scene = RenderScene.Create();
        var line = RenderScene.Add<LineRenderer>(scene, "laser", Vector3.Zero);
        line.StartWidth = 0.2f;
        line.EndWidth = 0f;
        line.StartColor = Color.Clear;
        line.EndColor = Color.White;
        // The points are evenly spaced, so the middle one lies halfway along: width 0.1 between
        // 0.2 and 0, and the colour half blended.
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)]);

        scene.RunFrame(0.02f);

        var list = scene.Render.DrawList;
        // A line command does not hold its points itself; PointsOf finds its stretch of the buffer
        // that the list's lines share.
        var points = list.PointsOf(list[0]).ToArray();
        float ppu = scene.Render.GameCamera!.PixelsPerUnit(10f);
        Assert.Equal(DrawKind.Line, list[0].Kind);
        Assert.Equal(3, points.Length);
        Assert.Equal(0.2f * ppu, points[0].Width, 3);
        Assert.Equal(0.1f * ppu, points[1].Width, 3);
        Assert.Equal(0f, points[2].Width, 3);
        Assert.Equal(Color.LerpUnclamped(Color.Clear, Color.White, 0.5f), points[1].Color);
        Assert.True(points[0].Position.X < points[1].Position.X && points[1].Position.X < points[2].Position.X);
    }

    [Fact]
    public void A_line_with_local_points_follows_its_object()
    {
        var scene = RenderScene.Create();
        var line = RenderScene.Add<LineRenderer>(scene, "arc", new Vector3(3f, 0f, 0f));
        line.UseWorldSpace = false;
        // Setting the count first makes room for index 1. Point 0 is left as it was, and only
        // point 1 is checked.
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(0f, 1f, 0f));

        scene.RunFrame(0.02f);

        // This is the scene's only line, so its points start at index 0 of the shared buffer. The
        // object at (3, 0, 0) plus the local point (0, 1, 0) gives the expected (3, 1, 0).
        var points = scene.Render.DrawList.Points;
        var expected = scene.Render.GameCamera!.WorldToScreenPoint(new Vector3(3f, 1f, 0f));
        Assert.Equal(expected.X, points[1].Position.X, 3);
        Assert.Equal(expected.Y, points[1].Position.Y, 3);
    }

    [Fact]
    public void A_steady_frame_builds_its_list_without_allocating()
    {
        var scene = RenderScene.Create();
        for (int i = 0; i < 20; i++)
            RenderScene.Sprite(scene, $"s{i}", order: i % 3).Transform.Position = new Vector3(i, 0f, 0f);
        var line = RenderScene.Add<LineRenderer>(scene, "line", Vector3.Zero);
        line.PositionCount = 8;
        var emitter = RenderScene.Add<ParticleEmitter>(scene, "sparks", Vector3.Zero);
        emitter.MaxParticles = 50;
        emitter.EmissionRate = 100f;
        var label = RenderScene.Add<UILabel>(scene, "label", Vector3.Zero);
        label.Text = "42";
        RenderScene.Add<UISprite>(scene, "panel", Vector3.Zero);
        // Thirty frames of 0.02 s are 0.6 s, time for 60 particles at 100 a second, which is more
        // than the cap of 50. The buffers get to grow here, before anything is measured.
        for (int i = 0; i < 30; i++)
            scene.RunFrame(0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Calls the two render steps by themselves, so that allocations elsewhere in a full
            // frame do not count.
            scene.Render.FrameUpdate();
            scene.Render.EndFrame();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The 20 sprites fall far short of 60, so this also proves that the particles were in the
        // measured list.
        Assert.True(scene.Render.DrawList.Count > 60);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_list_given_room_beforehand_takes_its_first_crowd_without_growing()
    {
        var scene = RenderScene.Create();
        // Takes the draw path through once, so that first-use costs fall outside the measured
        // call.
        RenderScene.Sprite(scene, "warm-up");
        scene.RunFrame(0.02f);
        scene.Render.DrawList.EnsureCapacity(1024);
        // Creating objects allocates, so the crowd is added before the count starts. It has been
        // through no frame yet when the list is built.
        for (int i = 0; i < 600; i++)
            RenderScene.Sprite(scene, $"s{i}").Transform.Position = new Vector3(i * 0.01f, 0f, 0f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // EndFrame alone gathers the commands; the 601 below are the crowd and the warm-up sprite.
        scene.Render.EndFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(601, scene.Render.DrawList.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_list_handed_on_to_a_new_scene_holds_only_that_scenes_picture()
    {
        // The busy scene grows the buffers past their first size and fills the points.
        var busy = RenderScene.Create();
        for (int i = 0; i < 300; i++)
            RenderScene.Sprite(busy, $"ball-{i}", order: i % 7);
        RenderScene.Add<LineRenderer>(busy, "laser", Vector3.Zero).SetPositions([Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX]);
        busy.RunFrame(0.02f);
        var list = busy.Render.DrawList;

        // The new scene builds into the very list that the busy one filled, so anything left over
        // would show in its picture.
        var next = RenderScene.Create(drawList: list);
        RenderScene.Sprite(next, "front", order: 1);
        var line = RenderScene.Add<LineRenderer>(next, "arc", Vector3.Zero);
        // The line keeps the default order, which falls between the sprites at -1 and 1.
        line.SetPositions([Vector3.Zero, Vector3.UnitY]);
        RenderScene.Sprite(next, "back", order: -1);
        next.RunFrame(0.02f);

        Assert.Same(list, next.Render.DrawList);
        var commands = list.Commands.ToArray();
        Assert.Equal([DrawKind.Sprite, DrawKind.Line, DrawKind.Sprite], commands.Select(c => c.Kind));
        Assert.Equal("back", commands[0].Name);
        Assert.Equal("front", commands[2].Name);
        Assert.Equal(2, list.PointsOf(commands[1]).Length);
        // Counts the whole shared buffer, so the busy scene's three points must be gone and not
        // merely out of this line's reach.
        Assert.Equal(2, list.Points.Length);
    }
}
