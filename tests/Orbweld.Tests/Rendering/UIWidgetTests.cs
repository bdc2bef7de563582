/*
 * Checks what UI widgets hand to the draw list: screen positions under a scaling root, sprite
 * colour and fill, label text and size, and a progress bar's fill. Most tests build a scene, set
 * up widgets, run one frame and read the resulting commands. The progress bar test runs no frame,
 * because setting the value updates the fill at once.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

public sealed class UIWidgetTests
{
    [Theory]
    [InlineData(720, 1280, 720f, 1280f)]
    [InlineData(1080, 1920, 1080f, 1920f)]
    [InlineData(600, 1300, 600f, 1183.33f)]
    // The widget sits at the top-right corner of the reference screen; a screen narrower than
    // 720 × 1280 keeps the reference width in view, so the corner moves down from the top.
    public void Under_a_root_reference_pixels_scale_to_the_screen(int width, int height, float expectedX, float expectedY)
    {
        var scene = new Scene(1);
        scene.Screen.Resize(width, height);
        // With a camera half-height of 1, the root has to do the scaling. For 600 × 1300 the
        // factor is 600 / 720, so the corner's 640 becomes 533.33 above the middle at 650, giving
        // 1183.33.
        RenderScene.AddCamera(scene, "ui camera", CameraProjection.Orthographic, new Vector3(0f, 0f, -10f)).OrthographicSize = 1f;
        var root = scene.CreateObject("root").AddComponent<UIRoot>();
        var corner = scene.CreateObject("corner", root.Transform).AddComponent<UISprite>();
        corner.Transform.LocalPosition = new Vector3(360f, 640f, 0f);

        scene.RunFrame(0.02f);

        var c = scene.Render.DrawList[0];
        Assert.Equal(expectedX, c.Position.X, 1);
        Assert.Equal(expectedY, c.Position.Y, 1);
    }

    [Fact]
    public void A_sprite_widget_carries_alpha_and_fill_and_a_missing_picture_makes_a_rect()
    {
        var scene = RenderScene.Create();
        // No Sprite is set here, so the widget becomes a plain rectangle, and its Alpha ends up in
        // the drawn colour.
        var backdrop = RenderScene.Add<UISprite>(scene, "backdrop", Vector3.Zero);
        backdrop.Color = Color.Black;
        backdrop.Alpha = 0.5f;
        var bar = RenderScene.Add<UISprite>(scene, "bar", Vector3.Zero);
        bar.Sprite = "bar";
        bar.FillAmount = 1.7f;
        bar.FillAmount = 0.25f;
        bar.FillDirection = FillDirection.Vertical;

        scene.RunFrame(0.02f);

        var list = scene.Render.DrawList;
        Assert.Equal(DrawKind.Rect, list[0].Kind);
        Assert.Equal(Color.Black.WithAlpha(0.5f), list[0].Color);
        Assert.Equal(DrawKind.Sprite, list[1].Kind);
        Assert.Equal(0.25f, list[1].FillAmount);
        Assert.Equal(FillDirection.Vertical, list[1].FillDirection);
        // The bar's size was never set, so this pins the default of 100 × 100.
        Assert.Equal(new Vector2(100f, 100f), list[1].Size);
    }

    [Fact]
    public void A_label_draws_its_text_in_pixels_and_an_empty_one_draws_nothing()
    {
        var scene = RenderScene.Create();
        var score = RenderScene.Add<UILabel>(scene, "score", new Vector3(-100f, 500f, 0f));
        score.Text = "1 250";
        score.FontSize = 40f;
        score.Alignment = TextAlignment.Left;
        score.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        RenderScene.Add<UILabel>(scene, "empty", Vector3.Zero);

        scene.RunFrame(0.02f);

        // Single also proves that the label without text made no command.
        var c = Assert.Single(scene.Render.DrawList.Commands.ToArray());
        Assert.Equal("1 250", c.Text);
        // The scale of 1.5 turns font size 40 into 60. The position (−100, 500) is measured from
        // the middle (360, 640), which gives (260, 1140).
        Assert.Equal(60f, c.FontSize, 3);
        Assert.Equal(new Vector2(260f, 1140f), c.Position);
        Assert.Equal(TextAlignment.Left, c.Alignment);
    }

    /// <summary>
    /// NaN needs its own case, because comparisons with it are false and an ordinary clamp would
    /// pass it on to the fill.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_progress_bar_clamps_its_value_into_the_foreground_fill(float value, float expected)
    {
        var scene = RenderScene.Create();
        var o = scene.CreateObject("stars");
        var bar = o.AddComponent<UIProgressBar>();
        bar.Foreground = o.AddComponent<UISprite>();

        bar.Value = value;

        Assert.Equal(expected, bar.Value);
        Assert.Equal(expected, bar.Foreground.FillAmount);
    }
}
