using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// What widgets are placed in: a parent and the size of its area. A parent given without a size
/// (a widget's own object) places its children from its centre.
/// </summary>
public readonly record struct Frame(Transform Transform, Vector2 Size)
{
    public Vector2 At(Place place) => place.In(Size);

    public static implicit operator Frame(Transform transform) => new(transform, Vector2.Zero);
}
