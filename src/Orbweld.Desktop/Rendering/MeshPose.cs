using System.Numerics;

namespace Orbweld.Desktop;

/// <summary>
/// How a 3D body is drawn with one painted picture. A flat body (a coin, a shard) follows its own
/// X axis as seen on screen, squashed to the share of its face the tilt leaves in view, darkened
/// as the face turns from the light, and thick: its far face shows past the near one along the
/// tilt, so an edge-on coin is its rim. Screen space, y up; angles counter-clockwise, in radians.
/// </summary>
/// <param name="Rotation">The picture's turn on screen.</param>
/// <param name="Scale">The share of the picture's width and height drawn.</param>
/// <param name="NearFace">From the body's centre to the centre of the face nearer the viewer, in pixels; the far face is the opposite way.</param>
/// <param name="Shade">What the light leaves of the colour: 1 face-on, less turned away.</param>
public readonly record struct MeshPose(float Rotation, Vector2 Scale, Vector2 NearFace, float Shade)
{
    /// <summary>A face seen exactly edge-on still draws a line, so the rim has its outline.</summary>
    public const float THINNEST = 0.04f;

    /// <summary>The light that still reaches a face turned fully away from the lamp.</summary>
    public const float AMBIENT = 0.45f;

    /// <summary>Towards the lamp: above, a little to the left, in front of the board, as the painted highlights.</summary>
    public static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.35f, 0.55f, -0.75f));

    /// <param name="orientation">The body's turn in the camera's frame (x right, y up, z away from the viewer).</param>
    /// <param name="thickness">The body's depth in pixels at its distance.</param>
    /// <param name="thinnest">The least share of the face's width or height drawn, however far it turns.</param>
    public static MeshPose Flat(Quaternion orientation, float thickness, float thinnest = THINNEST)
    {
        var ex = Vector3.Transform(Vector3.UnitX, orientation);
        var ey = Vector3.Transform(Vector3.UnitY, orientation);
        var normal = Vector3.Cross(ex, ey);
        // The face's projected area is |normal.z|; following the longer of the projected axes keeps the division sound.
        float area = MathF.Abs(normal.Z);
        float lx = new Vector2(ex.X, ex.Y).Length();
        float ly = new Vector2(ey.X, ey.Y).Length();
        float rotation;
        Vector2 scale;
        if (lx >= ly)
        {
            rotation = MathF.Atan2(ex.Y, ex.X);
            scale = new Vector2(lx, area / lx);
        }
        else
        {
            rotation = MathF.Atan2(ey.Y, ey.X) - MathF.PI / 2f;
            scale = new Vector2(area / ly, ly);
        }
        var towardsViewer = normal.Z <= 0f ? normal : -normal;
        var near = new Vector2(towardsViewer.X, towardsViewer.Y) * (thickness * 0.5f);
        return new MeshPose(rotation, Vector2.Max(scale, new Vector2(thinnest)), near, Lit(towardsViewer));
    }

    /// <summary>A round body looks the same from every side: whole, turned only about the line of sight.</summary>
    public static MeshPose Round(Quaternion orientation)
    {
        var ey = Vector3.Transform(Vector3.UnitY, orientation);
        var ex = Vector3.Transform(Vector3.UnitX, orientation);
        float rotation = new Vector2(ey.X, ey.Y).LengthSquared() >= new Vector2(ex.X, ex.Y).LengthSquared()
            ? MathF.Atan2(ey.Y, ey.X) - MathF.PI / 2f
            : MathF.Atan2(ex.Y, ex.X);
        return new MeshPose(rotation, Vector2.One, Vector2.Zero, 1f);
    }

    /// <summary>Lambert light on a face turned towards the viewer, as a share of the face-on light.</summary>
    private static float Lit(Vector3 towardsViewer)
    {
        float faceOn = AMBIENT + (1f - AMBIENT) * -ToLight.Z;
        float here = AMBIENT + (1f - AMBIENT) * Math.Max(0f, Vector3.Dot(towardsViewer, ToLight));
        return Math.Min(1f, here / faceOn);
    }
}
