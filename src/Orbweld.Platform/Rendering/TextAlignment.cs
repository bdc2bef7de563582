namespace Orbweld.Platform;

/// <summary>Where a label's anchor lies on its line of text.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
