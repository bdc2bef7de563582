using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Scales its object so that its children measure positions and sizes in reference pixels of
/// a portrait screen (720 × 1280 unless set): the reference height fills the UI camera's view,
/// and on a screen narrower than the reference the whole reference width is kept in view
/// instead. The scale depends only on the camera and the screen's shape, so it is brought up
/// to date each Update and whenever <see cref="Apply"/> is called.
/// </summary>
public sealed class UIRoot : Behaviour
{
    public float ReferenceWidth { get; set; } = 720f;

    public float ReferenceHeight { get; set; } = 1280f;

    /// <summary>Sets the scale now; false without an orthographic UI camera.</summary>
    public bool Apply()
    {
        var camera = Scene.Render.UiCamera;
        if (camera is null || !camera.IsOrthographic)
            return false;
        float unitsPerPixel = 2f * camera.OrthographicSize / ReferenceHeight;
        float referenceAspect = ReferenceWidth / ReferenceHeight;
        if (camera.Aspect < referenceAspect)
            unitsPerPixel *= camera.Aspect / referenceAspect;
        Transform.LocalScale = new Vector3(unitsPerPixel, unitsPerPixel, unitsPerPixel);
        return true;
    }

    protected override void Start() => Apply();

    protected override void Update() => Apply();
}
