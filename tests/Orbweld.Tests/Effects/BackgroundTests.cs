/*
 * Checks the backdrop behind the camera rig: how its colour eases towards a target, how it trails
 * the rig upwards and how its vignette is sized. Build puts the rig in a headless host and runs
 * one frame, after which the rig is read from the static CameraController.i. Tests then set a
 * target and advance the host, since easing and following happen per frame.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

public sealed class BackgroundTests
{
    private static (HeadlessHost Host, CameraController Rig, Background Backdrop) Build()
    {
        var host = new HeadlessHost(seed: 5);
        host.Scene.Instantiate(CameraRigTemplate.View, Vector3.Zero);
        host.Frame();
        var rig = CameraController.i!;
        return (host, rig, rig.Background!);
    }

    [Fact]
    public void Backdrop_starts_in_the_menu_colour_and_has_a_colour_for_every_pack()
    {
        var (_, _, backdrop) = Build();
        Assert.Equal(40, backdrop.BackColors.Count);
        Assert.Equal(backdrop.DefaultColor, backdrop.Color, new ColorComparer(1e-6f));
    }

    [Fact]
    public void Ten_frames_close_about_65_percent_of_the_way_to_a_pack_colour()
    {
        var (host, _, backdrop) = Build();
        var from = backdrop.Color;
        backdrop.SetColorIndex(5);
        var to = backdrop.BackColors[5];
        host.Frames(10);

        // Each frame closes a tenth of the gap that is left, so after ten frames 0.9^10 = 0.349 of
        // it remains and 0.651 is covered.
        float share = 1f - MathF.Pow(0.9f, 10f);
        Assert.Equal(5, backdrop.ColorIndex);
        Assert.Equal(Color.LerpUnclamped(from, to, share), backdrop.Color, new ColorComparer(1e-4f));
    }

    [Fact]
    public void Default_colour_becomes_the_target_again()
    {
        var (host, _, backdrop) = Build();
        backdrop.SetColorIndex(12);
        // After 100 frames less than 0.003 percent of the gap is left, so the way back starts
        // practically from the pack colour.
        host.Frames(100);
        backdrop.SetDefaultColor();
        host.Frames(300);
        Assert.Equal(backdrop.DefaultColor, backdrop.Color, new ColorComparer(1e-4f));
    }

    [Fact]
    public void Backdrop_follows_the_rig_one_tenth_of_its_height_per_frame_at_most()
    {
        var (host, rig, backdrop) = Build();
        float h = backdrop.Renderer!.Size.Y;
        float start = backdrop.Transform.Position.Y;
        // A quarter of the height is two whole steps of a tenth and a rest of 0.05. The backdrop
        // takes the two steps and then stays, leaving that rest open.
        rig.Transform.Position = new Vector3(0f, start + 0.25f * h, 0f);

        host.Frame();
        Assert.Equal(start + 0.1f * h, backdrop.Transform.Position.Y, 4);
        host.Frame();
        Assert.Equal(start + 0.2f * h, backdrop.Transform.Position.Y, 4);
        host.Frames(3);
        Assert.Equal(start + 0.2f * h, backdrop.Transform.Position.Y, 4);

        // No frame runs between the reset and the check, so the backdrop has to jump back with the
        // rig instead of trailing it.
        rig.ResetPos();
        Assert.Equal(start, backdrop.Transform.Position.Y);
    }

    [Fact]
    public void Vignette_is_scaled_to_half_the_view_at_its_plane()
    {
        var (_, rig, backdrop) = Build();
        var cam = rig.Cam!;
        // Screen point (0, 0) is a corner of the view, so its distance from the axes is half the
        // view's width and height at that depth. Abs below drops the sign, as only the size
        // matters.
        var corner = cam.ScreenToWorldPoint(new Vector3(0f, 0f, cam.Transform.Position.Z + 1.4f));
        var scale = backdrop.Vingette!.Transform.LocalScale;
        Assert.Equal(MathF.Abs(corner.X) * 0.5f, scale.X, 4);
        Assert.Equal(MathF.Abs(corner.Y) * 0.5f, scale.Y, 4);
        Assert.True(scale.X > 0f && scale.Y > scale.X, "a portrait view is taller than wide");
    }

    private sealed class ColorComparer(float tolerance) : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance &&
            MathF.Abs(a.B - b.B) <= tolerance && MathF.Abs(a.A - b.A) <= tolerance;

        /// <summary>
        /// Equality within a tolerance fits no finer hash: two colours that count as equal could
        /// get different codes. One constant code keeps the rule that equal values hash alike.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
