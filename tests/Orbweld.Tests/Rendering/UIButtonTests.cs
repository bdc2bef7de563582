/*
 * Checks when a UI button raises Clicked, using a headless host and a scripted pointer. Build
 * makes a camera and one button whose handler writes to a click list, Press plays a press and
 * release over three frames, and the tests compare the list. Pointer changes take effect when the
 * host runs a frame, so each step is followed by one.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

public sealed class UIButtonTests
{
    // The UI camera maps one unit to one pixel with the origin at the screen's middle (360, 640).
    private static readonly Vector2 inside = new(370f, 650f);
    /// <summary>
    /// The button is 100 × 60 around (360, 640), so it covers 310 to 410 by 610 to 670; this point
    /// lies well beyond that.
    /// </summary>
    private static readonly Vector2 outside = new(600f, 1000f);

    private static (HeadlessHost Host, UIButton Button, List<string> Clicks) Build()
    {
        var host = new HeadlessHost(1, 0.02f);
        var scene = host.Scene;
        RenderScene.AddCamera(scene, "ui camera", CameraProjection.Orthographic, new Vector3(0f, 0f, -10f)).OrthographicSize = 640f;
        var clicks = new List<string>();
        var button = RenderScene.Add<UIButton>(scene, "play", Vector3.Zero);
        button.Size = new Vector2(100f, 60f);
        button.Clicked += () => clicks.Add("play");
        return (host, button, clicks);
    }

    /// <summary>
    /// The pointer goes down at one point, is still held when it reaches the other, and is let go
    /// there, with a frame for each state.
    /// </summary>
    private static void Press(HeadlessHost host, Vector2 down, Vector2 up)
    {
        host.SetPointer(down, pressed: true);
        host.Frame();
        host.SetPointer(up, pressed: true);
        host.Frame();
        host.SetPointer(up, pressed: false);
        host.Frame();
    }

    public static TheoryData<Vector2, Vector2, int> Presses => new()
    {
        { inside, inside, 1 },
        { outside, inside, 0 },
        { inside, outside, 0 },
        { outside, outside, 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_click_needs_the_press_to_go_down_and_up_inside(Vector2 down, Vector2 up, int expectedClicks)
    {
        var (host, _, clicks) = Build();

        Press(host, down, up);

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click()
    {
        var (host, button, clicks) = Build();
        button.Interactable = false;

        Press(host, inside, inside);

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_button_hidden_during_the_press_does_not_click()
    {
        var (host, button, clicks) = Build();
        host.SetPointer(inside, pressed: true);
        host.Frame();
        Assert.True(button.IsPressed);

        // Hiding and showing happen with no frame between, so the button is active again at the
        // release; the click is missing because hiding dropped the press.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        host.SetPointer(inside, pressed: false);
        host.Frame();

        Assert.Empty(clicks);
    }

    [Fact]
    public void Of_two_overlapping_buttons_the_topmost_takes_the_press()
    {
        var (host, button, clicks) = Build();
        var over = RenderScene.Add<UIButton>(host.Scene, "close", Vector3.Zero);
        over.Size = new Vector2(40f, 40f);
        over.SortingOrder = 1;
        over.Clicked += () => clicks.Add("close");

        // The small button covers 340 to 380 by 620 to 660, so it takes the press at (370, 650).
        // The press at x = 400 misses it and reaches the larger one below.
        Press(host, inside, inside);
        Press(host, new Vector2(400f, 640f), new Vector2(400f, 640f));

        Assert.Equal(["close", "play"], clicks);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_frame_goes_on()
    {
        var (host, button, clicks) = Build();
        // Handlers run in the order they were added, so "play" is recorded, this one throws, and
        // the handler after it is not reached.
        button.Clicked += () => throw new InvalidOperationException("boom");
        button.Clicked += () => clicks.Add("after");

        Press(host, inside, inside);

        Assert.Equal(1, host.Scene.ErrorCount);
        Assert.Equal(["play"], clicks);
    }
}
