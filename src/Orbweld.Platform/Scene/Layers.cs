namespace Orbweld.Platform;

/// <summary>The layer every object starts on and the mask of every layer; names are numbered per scene (<see cref="LayerTable"/>).</summary>
public static class Layers
{
    public const int DEFAULT = 0;
    public const int ALL = ~0;
}
