using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Keeps the host at 30 frames per second when the player saves battery, else at 60.</summary>
public sealed class TargetFramerate : Behaviour
{
    public const int SAVING_RATE = 30;
    public const int FULL_RATE = 60;

    /// <summary>The frame rate wanted; every instance applies it each frame.</summary>
    public static int Target = FULL_RATE;

    /// <summary>Reads the save-battery switch; the new rate reaches the host at the end of the next frame.</summary>
    public static void UpdateState() => Target = GameData.SaveBattery ? SAVING_RATE : FULL_RATE;

    protected override void Start()
    {
        UpdateState();
        // Vertical sync would hold the host at the display's rate whatever the target says.
        Scene.FrameRate.VSyncCount = 0;
    }

    protected override void LateUpdate()
    {
        if (Scene.FrameRate.TargetFrameRate != Target)
            Scene.FrameRate.TargetFrameRate = Target;
    }
}
