using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// What the player did this frame. The host (window, script or bot) feeds it once per frame
/// before the frame runs. Pointer positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputState
{
    private bool heldLastFrame;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerWentUp { get; private set; }

    /// <summary>Tilt, −1 (left) .. 1 (right).</summary>
    public float AccelerationX { get; private set; }

    public bool BackPressed { get; private set; }

    /// <summary>Samples the devices: the edges are worked out from the last frame's hold.</summary>
    public void Sample(Vector2 pointer, bool held, float accelerationX, bool backPressed)
    {
        PointerPosition = pointer;
        PointerHeld = held;
        PointerWentDown = held && !heldLastFrame;
        PointerWentUp = !held && heldLastFrame;
        heldLastFrame = held;
        AccelerationX = Math.Clamp(float.IsNaN(accelerationX) ? 0f : accelerationX, -1f, 1f);
        BackPressed = backPressed;
    }
}
