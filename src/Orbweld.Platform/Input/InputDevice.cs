namespace Orbweld.Platform;

/// <summary>The kind of device the player last worked the game with, so that words of help can name its controls.</summary>
public enum InputDevice
{
    Pointer,
    Keys,
    Pad,
}
