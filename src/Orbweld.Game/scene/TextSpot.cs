namespace Orbweld_Engine;

/// <summary>A text's place and the height of its letters.</summary>
public readonly record struct TextSpot(Place At, float Font);
