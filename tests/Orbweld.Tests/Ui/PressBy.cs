namespace Orbweld.Tests.Ui;

/// <summary>How a walk presses a button. A pad's stick and A work the focus exactly as the arrow keys and Enter do.</summary>
public enum PressBy
{
    Pointer,
    Keys,
}
