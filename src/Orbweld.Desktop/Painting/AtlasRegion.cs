namespace Orbweld.Desktop;

/// <summary>Where one picture lies in the atlas, in pixels of its largest level.</summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height);
