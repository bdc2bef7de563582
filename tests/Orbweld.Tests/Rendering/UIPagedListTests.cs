/*
 * Checks a horizontally paged list: where drags settle, how jumps and steps are limited, how few
 * children serve many items, and when a press counts as a drag. Build lays out pages 500 units
 * apart under a content transform, and the list shows a page by moving that content left. Drag
 * scripts a pointer gesture and lets the list settle, while ScrollTo and Step are checked without
 * running frames.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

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
        // Page i sits at i × 500, so it is centred when the content is at −i × 500; the position
        // checks rely on this.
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
        // Sixty frames of 0.02 give the list 1.2 seconds to glide to its resting page.
        host.Frames(60);
    }

    /// <summary>
    /// In pages of 500, −300 is 0.6 and rounds to page 1, −200 is 0.4 and falls back to 0, and
    /// −1200 is 2.4 and rests on 2. Dragging right from the first page returns to it.
    /// </summary>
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
        // The event fires once for a new page and stays silent when the drag ends on the page it
        // began on.
        Assert.Equal(expectedPage == 0 ? [] : [expectedPage], changes);
    }

    [Fact]
    public void A_drag_that_starts_outside_the_list_moves_nothing()
    {
        var (host, list, content) = Build(3);

        // The list is 800 high around y = 640 and so ends at 1040; a press at 1250 misses it,
        // however far it then moves sideways.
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

    [Fact]
    public void Two_recycled_children_serve_a_long_row_and_say_which_page_each_shows()
    {
        var (host, list, content) = Build(2);
        list.ItemCount = 40;
        var shown = new Dictionary<Transform, int>();
        // Keyed by child, so each entry holds the latest page that child was given. Two entries
        // mean the two children were reused.
        list.PagePlaced += (page, index) => shown[page] = index;

        // The last page has no right neighbour, so the spare child shows 38 on its left; at 17 the
        // spare goes to 18 on the right.
        list.ScrollTo(39, instant: true);
        Assert.Equal(new[] { 38, 39 }, shown.Values.Order());
        Assert.All(shown, p => Assert.Equal(p.Value * 500f, p.Key.LocalPosition.X));

        list.ScrollTo(17, instant: true);
        Assert.Equal(new[] { 17, 18 }, shown.Values.Order());

        // While the view moves left of page 17 the child that showed 18 goes to 16.
        Drag(host, 300f, 600f);
        Assert.Equal(16, list.CurrentPage);
        Assert.Equal(new[] { 16, 17 }, shown.Values.Order());
        Assert.Equal(-16 * 500f, content.LocalPosition.X, 1);
        Assert.All(shown, p => Assert.Equal(p.Value * 500f, p.Key.LocalPosition.X));
    }

    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(0, 1, 1)]
    [InlineData(38, 1, 39)]
    [InlineData(39, 1, 39)]
    [InlineData(20, -5, 15)]
    public void A_step_moves_by_whole_pages_and_stops_at_the_ends(int from, int step, int expected)
    {
        var (_, list, _) = Build(2);
        list.ItemCount = 40;
        list.ScrollTo(from, instant: true);

        list.Step(step);

        // No frame has run, so CurrentPage already names the target page when Step returns.
        Assert.Equal(expected, list.CurrentPage);
    }

    /// <summary>
    /// The threshold lies somewhere from 8 to 40 pixels and applies in both directions.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(8f, false)]
    [InlineData(40f, true)]
    [InlineData(-300f, true)]
    public void A_press_that_moves_past_the_threshold_is_a_drag(float movePixels, bool dragged)
    {
        var (host, list, _) = Build(3);

        host.SetPointer(new Vector2(360f, 640f), pressed: true);
        host.Frame();
        host.SetPointer(new Vector2(360f + movePixels, 640f), pressed: true);
        host.Frame();
        host.SetPointer(new Vector2(360f + movePixels, 640f), pressed: false);
        host.Frame();

        // WasDragged outlives the release, so code handling the end of a press can still ask; the
        // next press resets it.
        Assert.Equal(dragged, list.WasDragged);
        host.SetPointer(new Vector2(360f, 640f), pressed: true);
        host.Frame();
        Assert.False(list.WasDragged);
    }
}
