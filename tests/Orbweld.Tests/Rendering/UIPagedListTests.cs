using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

[Collection("Scene")]
public sealed class UIPagedListTests
{
    private static (HeadlessHost Host, UIPagedList List, Transform Content) Build(int pages)
    {
        var host = new HeadlessHost(1, 0.02f);
        var scene = host.Scene;
        RenderScene.AddCamera(scene, "ui camera", CameraProjection.Orthographic, new Vector3(0f, 0f, -10f)).OrthographicSize = 640f;
        var list = RenderScene.Add<UIPagedList>(scene, "packs", Vector3.Zero);
        list.Size = new Vector2(720f, 800f);
        list.PageWidth = 500f;
        var content = scene.CreateObject("content", list.Transform).Transform;
        for (int i = 0; i < pages; i++)
            scene.CreateObject($"page {i}", content).Transform.LocalPosition = new Vector3(i * 500f, 0f, 0f);
        list.Content = content;
        return (host, list, content);
    }

    private static void Drag(HeadlessHost host, float fromX, float toX)
    {
        host.SetPointer(new Vector2(fromX, 640f), pressed: true);
        host.Frame();
        host.SetPointer(new Vector2(toX, 640f), pressed: true);
        host.Frame();
        host.SetPointer(new Vector2(toX, 640f), pressed: false);
        host.Frames(60);
    }

    [Theory]
    [InlineData(-300f, 1)]
    [InlineData(-200f, 0)]
    [InlineData(-1200f, 2)]
    [InlineData(400f, 0)]
    public void A_drag_comes_to_rest_on_the_page_nearest_the_centre(float dragPixels, int expectedPage)
    {
        var (host, list, content) = Build(3);
        var changes = new List<int>();
        list.PageChanged += changes.Add;

        Drag(host, 360f, 360f + dragPixels);

        Assert.Equal(expectedPage, list.CurrentPage);
        Assert.Equal(-expectedPage * 500f, content.LocalPosition.X, 1);
        Assert.Equal(expectedPage == 0 ? [] : [expectedPage], changes);
    }

    [Fact]
    public void A_drag_that_starts_outside_the_list_moves_nothing()
    {
        var (host, list, content) = Build(3);

        host.SetPointer(new Vector2(360f, 1250f), pressed: true);
        host.Frame();
        host.SetPointer(new Vector2(0f, 1250f), pressed: true);
        host.Frame();

        Assert.False(list.IsDragging);
        Assert.Equal(0f, content.LocalPosition.X);
    }

    [Fact]
    public void Scroll_to_clamps_the_page_and_can_jump_at_once()
    {
        var (_, list, content) = Build(4);

        list.ScrollTo(9, instant: true);

        Assert.Equal(3, list.CurrentPage);
        Assert.Equal(-1500f, content.LocalPosition.X);
    }
}
