using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The device's vibrator, through the platform's vibration service of the current scene.</summary>
public static class Vibrator
{
    public static void Vibrate(long milliseconds) => Scene.Current?.Vibration.Vibrate(milliseconds);

#pragma warning disable IDE1006 // the name the game's callers use for the platform test
    /// <summary>The game runs on the desktop, never on an Android phone.</summary>
    public static bool isAndroid() => false;
#pragma warning restore IDE1006
}
