using System.Numerics;

namespace Orbweld.Desktop.Tests;

public sealed class MeshPoseTests
{
    private const float THICKNESS = 10f;

    [Fact]
    public void A_face_turned_to_the_viewer_is_whole_lit_and_shows_no_rim()
    {
        var pose = MeshPose.Flat(Quaternion.Identity, THICKNESS);
        Assert.Equal(0f, pose.Rotation, 4);
        Assert.Equal(Vector2.One, pose.Scale);
        Assert.Equal(Vector2.Zero, pose.NearFace);
        Assert.Equal(1f, pose.Shade, 4);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(-120f)]
    public void A_spin_about_the_line_of_sight_turns_the_picture(float degrees)
    {
        var pose = MeshPose.Flat(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f), THICKNESS);
        Assert.Equal(degrees * MathF.PI / 180f, pose.Rotation, 4);
        Assert.Equal(1f, pose.Scale.X, 4);
        Assert.Equal(1f, pose.Scale.Y, 4);
    }

    [Theory]
    [InlineData(60f, 0.5f)]
    [InlineData(90f, MeshPose.THINNEST)]
    [InlineData(120f, 0.5f)]
    public void Tipping_about_the_horizontal_squashes_the_height_and_shows_the_rim_along_the_tilt(float degrees, float height)
    {
        var pose = MeshPose.Flat(Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f), THICKNESS);
        Assert.Equal(1f, pose.Scale.X, 4);
        Assert.Equal(height, pose.Scale.Y, 3);
        // The near face sits half the depth along the tilt, as far as the tilt shows it.
        float shown = MathF.Sin(degrees * MathF.PI / 180f) * THICKNESS * 0.5f;
        Assert.Equal(0f, pose.NearFace.X, 4);
        Assert.Equal(shown, MathF.Abs(pose.NearFace.Y), 3);
    }

    [Fact]
    public void The_near_face_is_the_one_towards_the_viewer_whichever_side_that_is()
    {
        // Tipped back, the top edge goes away from the viewer and the face looks up: it shows above
        // its rim. Turned half over, the other face takes its place in the same pose.
        var back = MeshPose.Flat(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6f), THICKNESS);
        var over = MeshPose.Flat(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI + MathF.PI / 6f), THICKNESS);
        Assert.True(back.NearFace.Y > 0f, $"near face at {back.NearFace}");
        Assert.Equal(back.NearFace.X, over.NearFace.X, 4);
        Assert.Equal(back.NearFace.Y, over.NearFace.Y, 4);
        Assert.Equal(back.Shade, over.Shade, 4);
    }

    [Fact]
    public void A_face_turned_from_the_light_is_darker_than_one_turned_to_it()
    {
        // The lamp is above: a face tipped back looks up at it and keeps its light; tipped forward it looks down and loses some.
        var up = MeshPose.Flat(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f), THICKNESS);
        var down = MeshPose.Flat(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 4f), THICKNESS);
        Assert.True(down.Shade < up.Shade, $"down {down.Shade}, up {up.Shade}");
        Assert.InRange(down.Shade, MeshPose.AMBIENT * 0.5f, 0.95f);
    }

    [Fact]
    public void A_round_body_keeps_its_size_and_turns_with_its_spin_only()
    {
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var pose = MeshPose.Round(spin);
        Assert.Equal(Vector2.One, pose.Scale);
        Assert.Equal(Vector2.Zero, pose.NearFace);
        Assert.Equal(0.7f, pose.Rotation, 3);
    }
}
