namespace Orbweld.Desktop;

/// <summary>Where one picture lies in the atlas, in pixels of its largest level, and the edge it keeps unstretched.</summary>
public readonly record struct AtlasRegion(int X, int Y, int Width, int Height, int Slice = 0);
