using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The camera rig's designer values. The distance from the board is not here: it follows the screen's shape.</summary>
public static class CameraSettings
{
    // At the rest distance 9.7 × H / W the board's half-width in view is 9.7 × tan(fov / 2):
    // 68° shows about 6.5 units each side, the 12 columns, the odd rows' half step and the walls.
    public const float FIELD_OF_VIEW = 68f;

    public const float NEAR_CLIP = 0.3f;
    public const float FAR_CLIP = 200f;

    /// <summary>The camera's height in the rig: the view's centre while the rig is at rest.</summary>
    public const float CAMERA_HEIGHT = 0f;

    /// <summary>What shows round the backdrop when the window is wider than the play area.</summary>
    public static readonly Color ClearColor = Color.Black;

    // The shadow hangs just in front of the camera and moves with it, so shakes never uncover
    // its edge; at 2 units a 4 × 4 picture covers the whole view of 68°.
    public const float SHADOW_DISTANCE = 2f;
    public static readonly Vector2 ShadowSize = new(4f, 4f);
    public const string SHADOW_SPRITE = "shadow";

    // Draw orders within the game camera: the backdrop first, the shadow over everything.
    public const int BACKDROP_ORDER = -100;
    public const int VIGNETTE_ORDER = 90;
    public const int SHADOW_ORDER = 100;

    /// <summary>Behind the board, which lies in z = 0.</summary>
    public const float BACKDROP_Z = 5f;

    // Taller than the view at the backdrop's depth (about 30 units) by more than the h / 10 it
    // may lag behind the rig, so its edge never shows while it follows in steps.
    public static readonly Vector2 BackdropSize = new(30f, 40f);
    public const string BACKDROP_SPRITE = "backdrop";

    /// <summary>The vignette lies 1.4 units in front of the board; the backdrop sizes it to the view there.</summary>
    public const float VIGNETTE_Z = -1.4f;
    public const string VIGNETTE_SPRITE = "vignette";

    // The vignette picture is 4 × 4 units, so a local scale of half the view's half-extents fills the view.
    public static readonly Vector2 VignetteSize = new(4f, 4f);
}
