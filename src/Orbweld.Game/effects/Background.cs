using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The coloured backdrop behind the board. It eases towards the colour of the pack in view and
/// follows the camera up in coarse steps, so that it seems to lie far behind the field.
/// </summary>
public class Background : Behaviour
{
    // Share of the remaining colour difference closed each frame (per frame, not per second).
    private const float COLOR_EASE = 0.1f;

    // The backdrop moves in steps of this share of its picture's height.
    private const float FOLLOW_STEP = 0.1f;

    // The vignette is sized to the view at the camera's z plus this, which is the plane
    // 1.4 units in front of the board, where the vignette lies.
    private const float VIGNETTE_DEPTH = 1.4f;

    public SpriteRenderer? Renderer;
    public List<Color> BackColors = new();
    public Color DefaultColor = Color.White;
    public SceneObject? Vingette;

    private Color targetColor;
    private Vector3 startPos;

    public Color Color
    {
        get => Renderer?.Color ?? Color.Clear;
        set
        {
            if (Renderer is not null)
                Renderer.Color = value;
        }
    }

    /// <summary>The last pack index set.</summary>
    public int ColorIndex { get; private set; }

    public void SetColorIndex(int index)
    {
        ColorIndex = index;
        targetColor = BackColors[index];
    }

    public void SetDefaultColor() => targetColor = DefaultColor;

    public void ResetPos()
    {
        Transform.Position = startPos;
        UpdateScale();
    }

    /// <summary>Stretches the vignette over the whole view, whatever the screen's shape.</summary>
    public void UpdateScale()
    {
        var cam = CameraController.i?.Cam;
        if (cam is null || Vingette is null)
            return;
        var p = cam.ScreenToWorldPoint(new Vector3(0f, 0f, cam.Transform.Position.Z + VIGNETTE_DEPTH));
        var scale = Vingette.Transform.LocalScale;
        Vingette.Transform.LocalScale = new Vector3(MathF.Abs(p.X) * 0.5f, MathF.Abs(p.Y) * 0.5f, scale.Z);
    }

    protected override void Start()
    {
        startPos = Transform.Position;
        Color = DefaultColor;
        targetColor = DefaultColor;
        UpdateScale();
    }

    protected override void LateUpdate()
    {
        Color += (targetColor - Color) * COLOR_EASE;
        var rig = CameraController.i;
        if (rig is null || Renderer is null)
            return;
        float c = rig.Transform.Position.Y;
        float b = Transform.Position.Y;
        float step = Renderer.Size.Y * FOLLOW_STEP;
        if (c < b - step)
            Transform.Translate(new Vector3(0f, -step, 0f));
        else if (c > b + step)
            Transform.Translate(new Vector3(0f, step, 0f));
    }
}
