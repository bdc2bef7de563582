namespace Orbweld.Platform;

/// <summary>
/// What a physics query may find: colliders on these layers, triggers or not, force fields'
/// areas or not. Each query states its own, so no caller has to change a setting of the world
/// around its call. The default finds everything.
/// </summary>
public readonly record struct QueryFilter2D
{
    public QueryFilter2D()
    {
    }

    public int LayerMask { get; init; } = Layers.ALL;

    /// <summary>Whether triggers are found (a field's area is a trigger, but see <see cref="UseFieldAreas"/>).</summary>
    public bool UseTriggers { get; init; } = true;

    /// <summary>Whether the areas of force fields are found: wide circles that are not a body's shape.</summary>
    public bool UseFieldAreas { get; init; } = true;

    public static QueryFilter2D All => new();

    /// <summary>Solid shapes on the layers only.</summary>
    public static QueryFilter2D Solid(int layerMask) => new() { LayerMask = layerMask, UseTriggers = false, UseFieldAreas = false };

    public static QueryFilter2D OnLayers(int layerMask) => new() { LayerMask = layerMask };

    internal bool Accepts(Collider2D c) =>
        (LayerMask & (1 << c.SceneObject.Layer)) != 0
        && (UseTriggers || !c.IsTrigger)
        && (UseFieldAreas || !c.UsedByField);
}
