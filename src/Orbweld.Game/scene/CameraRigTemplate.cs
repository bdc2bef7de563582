/*
 * Builds the object tree through which the board is seen and returns its root. Under View hang the
 * rig, which carries the camera with its shake and shadow, and the backdrop, which carries the
 * vignette; sizes, depths and draw orders come from CameraSettings. The controller is added to the
 * rig first but gets its references last, when the camera, shadow, backdrop and shake it works
 * with exist.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The view of the board: the camera rig (rig, camera with its shake, shadow) and the backdrop
/// with its vignette. The backdrop is the rig's sibling, not its child, because it follows the
/// rig in steps of its own.
/// </summary>
public static class CameraRigTemplate
{
    public static readonly Template View = new("View", Build);

    private static SceneObject Build(Scene scene)
    {
        var view = scene.CreateObject("View");

        var rig = scene.CreateObject("CameraRig", view.Transform);
        var controller = rig.AddComponent<CameraController>();

        var cameraObject = scene.CreateObject("GameCamera", rig.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, CameraSettings.CAMERA_HEIGHT, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = CameraSettings.FIELD_OF_VIEW;
        camera.NearClip = CameraSettings.NEAR_CLIP;
        camera.FarClip = CameraSettings.FAR_CLIP;
        camera.BackgroundColor = CameraSettings.ClearColor;
        var shake = cameraObject.AddComponent<CameraShake>();
        // The shake gets the camera's transform, not the rig's, so its movement is kept apart from
        // the rig's own position.
        shake.camTransform = cameraObject.Transform;

        // The shadow starts inactive and with a clear colour, so the board is unshaded until
        // something both activates it and gives it a colour.
        var shadowObject = scene.CreateObject("Shadow", cameraObject.Transform, active: false);
        shadowObject.Transform.LocalPosition = new Vector3(0f, 0f, CameraSettings.SHADOW_DISTANCE);
        var shadow = shadowObject.AddComponent<SpriteRenderer>();
        shadow.Sprite = CameraSettings.SHADOW_SPRITE;
        shadow.Size = CameraSettings.ShadowSize;
        shadow.Color = Color.Clear;
        shadow.SortingOrder = CameraSettings.SHADOW_ORDER;

        var backdrop = scene.CreateObject("Background", view.Transform);
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, CameraSettings.BACKDROP_Z);
        var backdropRenderer = backdrop.AddComponent<SpriteRenderer>();
        backdropRenderer.Sprite = CameraSettings.BACKDROP_SPRITE;
        backdropRenderer.Size = CameraSettings.BackdropSize;
        backdropRenderer.SortingOrder = CameraSettings.BACKDROP_ORDER;

        var vignette = scene.CreateObject("Vignette", backdrop.Transform);
        // The vignette is a child of the backdrop, so its depth is the difference of the two: -1.4
        // - 5 = -6.4 below a parent at 5 puts it at -1.4 in the view.
        vignette.Transform.LocalPosition = new Vector3(0f, 0f, CameraSettings.VIGNETTE_Z - CameraSettings.BACKDROP_Z);
        var vignetteRenderer = vignette.AddComponent<SpriteRenderer>();
        vignetteRenderer.Sprite = CameraSettings.VIGNETTE_SPRITE;
        vignetteRenderer.Size = CameraSettings.VignetteSize;
        vignetteRenderer.SortingOrder = CameraSettings.VIGNETTE_ORDER;

        var background = backdrop.AddComponent<Background>();
        background.Renderer = backdropRenderer;
        background.BackColors = BackdropColors.Packs();
        background.DefaultColor = BackdropColors.Menu;
        background.Vingette = vignette;

        // The controller reaches the other parts through these four references; a part added for
        // it to drive must be handed over here too.
        controller.Cam = camera;
        controller.Shadow = shadow;
        controller.Background = background;
        controller.CameShaker = shake;
        return view;
    }
}
