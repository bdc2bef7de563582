namespace Orbweld.Desktop;

/// <summary>The phone's sideways tilt from the desktop's devices: the tilt keys win over the pad's axis.</summary>
public static class Tilt
{
    /// <summary>Stick deflections smaller than this are the stick's rest noise, not a tilt.</summary>
    public const float STICK_DEAD_ZONE = 0.15f;

    public static float From(bool left, bool right, float padX)
    {
        if (left != right)
            return left ? -1f : 1f;
        if (float.IsNaN(padX) || Math.Abs(padX) < STICK_DEAD_ZONE)
            return 0f;
        return Math.Clamp(padX, -1f, 1f);
    }
}
