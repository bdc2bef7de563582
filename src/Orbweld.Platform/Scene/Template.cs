namespace Orbweld.Platform;

/// <summary>
/// A designer template: a named factory that builds a fresh object graph with its settings.
/// Objects built by a template wake (Awake, OnEnable) only after the whole graph is built and
/// placed, so the factory can set fields after adding a component.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, SceneObject> build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) =>
        build(scene) ?? throw new InvalidOperationException($"template '{Name}' built nothing");

    public override string ToString() => $"Template {Name}";
}
