using System.Numerics;

namespace Orbweld_Engine;

/// <summary>A picture's or a button's place and size.</summary>
public readonly record struct Box(Place At, Vector2 Size)
{
    public Box(Place at, float width, float height)
        : this(at, new Vector2(width, height))
    {
    }
}
