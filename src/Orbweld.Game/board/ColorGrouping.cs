namespace Orbweld_Engine;

/// <summary>How a level turns its profile's colours into the colours of its balls.</summary>
public enum ColorGrouping
{
    /// <summary>Every ball takes the colour stored in its cell.</summary>
    None = 0,

    /// <summary>A random colour of the level's set, avoiding the colours of the neighbour cells.</summary>
    NoChain = 1,

    /// <summary>A uniformly random colour of the level's set.</summary>
    Random = 2,
}
