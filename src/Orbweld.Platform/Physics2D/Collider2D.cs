namespace Orbweld.Platform;

/// <summary>A 2D collider: the shape of a body.</summary>
public abstract class Collider2D : Behaviour
{
}
