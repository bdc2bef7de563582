namespace Orbweld.Desktop;

/// <summary>A text as the window drew it: its box in window pixels (origin top-left, y down), its glyph height and its colour.</summary>
public readonly record struct DrawnText(string Text, float X, float Y, float Width, float Height, float Pixels, Orbweld.Platform.Color Color);
