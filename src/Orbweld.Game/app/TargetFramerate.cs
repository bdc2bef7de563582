using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Keeps the host at 30 frames per second when the player saves battery, else at 60.</summary>
public sealed class TargetFramerate : Behaviour
{
    public const int SAVING_RATE = 30;
    public const int FULL_RATE = 60;

    /// <summary>The frame rate the current scene wants; every instance applies it each frame.</summary>
    public static int Target
    {
        get => SharedState.Current.TargetFramerate;
        set => SharedState.Current.TargetFramerate = value;
    }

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
        int target = Scene.State<SharedState>().TargetFramerate;
        if (Scene.FrameRate.TargetFrameRate != target)
            Scene.FrameRate.TargetFrameRate = target;
    }
}
