namespace Orbweld.Desktop;

/// <summary>The phone's sideways tilt from the desktop's devices: arrow keys win over the gamepad stick.</summary>
public static class Tilt
{
    /// <summary>Stick deflections smaller than this are the stick's rest noise, not a tilt.</summary>
    public const float STICK_DEAD_ZONE = 0.15f;

    public static float From(bool left, bool right, float stickX)
    {
        if (left != right)
            return left ? -1f : 1f;
        if (float.IsNaN(stickX) || Math.Abs(stickX) < STICK_DEAD_ZONE)
            return 0f;
        return Math.Clamp(stickX, -1f, 1f);
    }
}
