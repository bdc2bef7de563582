using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One row of the settings card: how many rows of height it takes, and whether it belongs only
/// to a handheld device (tilt, vibration, the battery) or only to a desktop (the window, the
/// keys). A row hidden on this device keeps its stored value; the rows below close up.
/// </summary>
public class SettingsRow : Behaviour
{
    public float Height = 1f;
    public bool HandheldOnly;
    public bool DesktopOnly;

    public bool ShownOn(bool handheld) => handheld ? !DesktopOnly : !HandheldOnly;
}
