using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// A view of the scene onto the whole screen. The camera looks along its transform's forward
/// axis (+z when unrotated) with its up axis (+y) up; the game's camera sits at negative z and
/// looks at the board in the plane z = 0, so things at negative z are nearer the viewer.
///
/// Screen points are pixels with the origin at the bottom-left corner and y up (the same
/// convention as the pointer), and z is the distance from the camera along its forward axis.
/// One world unit is one grid spacing of the board.
/// </summary>
public sealed class Camera : Behaviour
{
    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;
    private float orthographicSize = 5f;

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    public bool IsOrthographic => Projection == CameraProjection.Orthographic;

    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set
        {
            if (!(value >= 1f && value <= 179f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "field of view must lie in 1..179 degrees");
            fieldOfView = value;
        }
    }

    public float NearClip
    {
        get => nearClip;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "near clip distance must be positive");
            nearClip = value;
        }
    }

    public float FarClip
    {
        get => farClip;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "far clip distance must be positive");
            farClip = value;
        }
    }

    /// <summary>Half the height of the view in world units (orthographic only).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "orthographic size must be positive");
            orthographicSize = value;
        }
    }

    /// <summary>What the screen is cleared to before the game camera's picture.</summary>
    public Color BackgroundColor { get; set; } = Color.Black;

    public int PixelWidth => Scene.Screen.Width;

    public int PixelHeight => Scene.Screen.Height;

    public float Aspect => Scene.Screen.Aspect;

    /// <summary>World to camera space: x right, y up, z the distance ahead (scale of the transform ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(cameraToWorld, out var view);
            return view;
        }
    }

    /// <summary>
    /// Camera space to clip space, row vectors as System.Numerics multiplies them: after the
    /// divide by w, x and y lie in −1..1 with y up and depth in 0..1 from near to far.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float range = farClip - nearClip;
            if (IsOrthographic)
            {
                return new Matrix4x4(
                    1f / (orthographicSize * Aspect), 0f, 0f, 0f,
                    0f, 1f / orthographicSize, 0f, 0f,
                    0f, 0f, 1f / range, 0f,
                    0f, 0f, -nearClip / range, 1f);
            }
            float f = 1f / MathF.Tan(fieldOfView * (MathF.PI / 360f));
            return new Matrix4x4(
                f / Aspect, 0f, 0f, 0f,
                0f, f, 0f, 0f,
                0f, 0f, farClip / range, 1f,
                0f, 0f, -nearClip * farClip / range, 0f);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>How many screen pixels one world unit covers at <paramref name="distance"/> from the camera.</summary>
    public float PixelsPerUnit(float distance) =>
        IsOrthographic ? PixelHeight * 0.5f / orthographicSize : PixelHeight * 0.5f / (FocalScale * distance);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, ViewMatrix);
        float k = IsOrthographic ? PixelsPerUnit(1f) : PixelHeight * 0.5f / (FocalScale * p.Z);
        return new Vector3(PixelWidth * 0.5f + p.X * k, PixelHeight * 0.5f + p.Y * k, p.Z);
    }

    /// <summary>The world point seen at a screen pixel, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float k = IsOrthographic ? PixelsPerUnit(1f) : PixelHeight * 0.5f / (FocalScale * screen.Z);
        var p = new Vector3((screen.X - PixelWidth * 0.5f) / k, (screen.Y - PixelHeight * 0.5f) / k, screen.Z);
        return Vector3.Transform(p, Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position));
    }

    /// <summary>
    /// Whether something at this distance is drawn: between the clip planes for a perspective
    /// camera; always for an orthographic one, so that a UI camera placed in the UI's own plane
    /// still shows it.
    /// </summary>
    public bool InDepthRange(float distance) => IsOrthographic || (distance >= nearClip && distance <= farClip);

    /// <summary>tan of half the vertical field of view: the half height seen one unit ahead.</summary>
    private float FocalScale => MathF.Tan(fieldOfView * (MathF.PI / 360f));

    protected override void OnEnable() => Scene.Render.AddCamera(this);

    protected override void OnDisable() => Scene.Render.RemoveCamera(this);
}
