namespace Orbweld.Platform;

/// <summary>
/// A piece of a scene object: data or behaviour. A component belongs to exactly one object for
/// its whole life; it is made through <see cref="SceneObject.AddComponent{T}()"/>.
/// </summary>
public abstract class Component
{
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object");

    public Transform Transform => SceneObject.Transform;

    public Scene Scene => SceneObject.Scene;

    public string Tag => SceneObject.Tag;

    /// <summary>False from the moment Destroy is asked for, or once its object is gone.</summary>
    public bool IsAlive => !DestroyRequested && sceneObject is not null && sceneObject.IsAlive;

    internal bool DestroyRequested { get; set; }

    internal bool Awoken { get; set; }

    internal bool DestroyHandled { get; set; }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public override string ToString() => sceneObject is null ? GetType().Name : $"{sceneObject.Name} ({GetType().Name})";

    /// <summary>Called once, when the component first lives on an active object.</summary>
    internal virtual void RunAwake()
    {
    }

    internal virtual void RunEnable()
    {
    }

    internal virtual void RunDisable()
    {
    }

    internal virtual void RunDestroy()
    {
    }
}
