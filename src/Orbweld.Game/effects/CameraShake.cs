using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Shakes the camera about its rest position, and works out that rest position: the camera
/// backs off on tall screens so that the whole width of the field stays in view.
/// </summary>
public class CameraShake : Behaviour
{
    // Nearest the camera comes to the board; screens up to 14 / 9.7 tall per unit wide use it.
    private const float NEAREST_Z = -14f;

    // Distance per unit of height-to-width ratio that keeps the field's width on screen.
    private const float Z_PER_ASPECT = -9.7f;

#pragma warning disable IDE1006 // the designer and the camera rig know these settings by these names
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
#pragma warning restore IDE1006

    public Vector3 OriginalPos;

    /// <summary>The rest distance for a screen of this many pixels.</summary>
    public static float RestZ(int width, int height) => MathF.Min(Z_PER_ASPECT * height / width, NEAREST_Z);

    /// <summary>A new shake replaces the amount and the time left of a running one.</summary>
    public void Shake(float shakeAmount, float duration)
    {
        this.shakeAmount = shakeAmount;
        shakeDuration = duration;
    }

    public void ResetPos()
    {
        if (camTransform is null)
            return;
        var local = camTransform.LocalPosition;
        OriginalPos = new Vector3(local.X, local.Y, RestZ(Scene.Screen.Width, Scene.Screen.Height));
        camTransform.LocalPosition = OriginalPos;
    }

    protected override void Awake() => camTransform ??= Transform;

    protected override void OnEnable() => ResetPos();

    // After everything else has moved this frame, so the shake is the last word on the camera.
    protected override void LateUpdate()
    {
        if (camTransform is null)
            return;
        if (shakeDuration > 0f)
        {
            // Drawn also when the view keeps still, so the random source runs on as it would.
            var offset = Random.InsideUnitSphere * shakeAmount;
            camTransform.LocalPosition = Scene.Render.ReducedMotion ? OriginalPos : OriginalPos + offset;
            shakeDuration -= Time.DeltaTime * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            camTransform.LocalPosition = OriginalPos;
        }
    }
}
