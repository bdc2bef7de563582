/*
 * Keeps one scene object's components, flags and transform, and hands activation work to its
 * Scene. SetActive and a change of parent both end in Scene.RefreshActivation, while
 * UpdateActiveInHierarchy recomputes the cached ActiveInHierarchy from activeSelf and the parent's
 * own cached flag. Component look-ups scan the list in the order of adding and pass over
 * components marked for destruction. Once DestroyRequested is set, SetActive does nothing and
 * AddComponent throws.
 */
namespace Orbweld.Platform;

/// <summary>
/// A thing in the scene: a name, a tag, a physics layer, an active switch, a transform and
/// its components. Made by <see cref="Scene.CreateObject"/> or from a <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf;
    private int layer;

    internal SceneObject(Scene scene, string name, bool active)
    {
        Scene = scene;
        Name = name;
        activeSelf = active;
        // A new object has no parent yet, so its own switch alone decides the hierarchy flag.
        ActiveInHierarchy = active;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0..31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "layer must lie in 0..31");
            layer = value;
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Marked to outlive a change of scene; this game has one scene, so it is only kept as said.</summary>
    public bool SurvivesSceneChange { get; set; }

    public bool IsAlive => !DestroyRequested;

    internal bool DestroyRequested { get; set; }

    internal bool Removed { get; set; }

    internal IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active || DestroyRequested)
            return;
        activeSelf = active;
        Scene.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (DestroyRequested)
            throw new InvalidOperationException($"cannot add {typeof(T).Name} to destroyed '{Name}'");
        var component = new T();
        // Attached and listed before the scene is told, so a look-up made during OnComponentAdded
        // can already find the component.
        component.Attach(this);
        components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.DestroyRequested)
                return t;
        }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, so a reused list keeps its earlier
    /// entries.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.DestroyRequested)
                results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Depth first: this object, then each child's whole subtree in child order. The test
        // repeats at each level, so an inactive branch is skipped unless includeInactive is set.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and climbs to the root; inactive objects are searched too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} (SceneObject)";

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged() => Scene.RefreshActivation(this);

    /// <summary>Recomputes the active-in-hierarchy flag; returns true when it changed.</summary>
    internal bool UpdateActiveInHierarchy()
    {
        var parent = Transform.Parent;
        // Reads the parent's cached flag, so a parent must be updated before its children. With
        // activeSelf true under a parent whose flag is false, the result is false.
        bool now = activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = now;
        return true;
    }
}
