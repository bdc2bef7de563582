namespace Orbweld.Desktop;

/// <summary>A text as the window drew it: its box in window pixels (origin top-left, y down) and its glyph height.</summary>
public readonly record struct DrawnText(string Text, float X, float Y, float Width, float Height, float Pixels);
