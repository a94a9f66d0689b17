namespace PawTrails.Engine.Scene;

/// <summary>
/// A recipe for an object tree, registered under a resource path. Copies are named after the template followed by
/// "(Clone)"; the builder adds the components and children to the copy's root.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> _build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal void Build(SceneObject root) => _build(root);
}
