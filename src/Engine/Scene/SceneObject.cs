namespace PawTrails.Engine.Scene;

/// <summary>
/// A thing in a scene: a name, tag, layer, active flag, a transform and components. Create one through
/// <see cref="World.CreateObject"/> or from a template; destroy it through <see cref="World.Destroy(SceneObject)"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private int _layer;

    internal SceneObject(World world, string name, SceneHandle scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and drawing layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Layers run from 0 to 31");
    }

    public Transform Transform { get; }

    public SceneHandle Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On, and every parent on too; kept up to date by <see cref="SetActive"/> and by changes of parent.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True from the moment destruction is asked for (it takes effect at the end of the frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when another scene is loaded on its own (only root objects can be kept).</summary>
    public bool KeepsAcrossLoads => Scene.IsKeepAcrossLoads;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        RefreshActiveInHierarchy();
        World.UiStaleness.ChangedAt(this);
        World.Lifecycle.OnHierarchyActivityMaybeChanged(this, wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        }

        var component = (Component)(Activator.CreateInstance(type)
                                    ?? throw new InvalidOperationException($"Cannot create {type.Name}"));
        Attach(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type) =>
        _components.FirstOrDefault(component => type.IsInstanceOfType(component) && !component.IsDestroyed);

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>()
        where T : class
    {
        for (var index = 0; index < _components.Count; index++)
        {
            if (_components[index] is T match && !_components[index].IsDestroyed)
            {
                yield return match;
            }
        }
    }

    /// <summary>This object's components of type T and those of its descendants, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var sceneObject in SelfAndDescendants(includeInactive))
        {
            foreach (var component in sceneObject.GetComponents<T>())
            {
                yield return component;
            }
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var walk = Transform; walk != null; walk = walk.Parent)
        {
            var found = walk.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first descendant (depth first, this object excluded) with the given name.</summary>
    public SceneObject? FindDescendant(string name, bool includeInactive = false) =>
        includeInactive || ActiveSelf ? FindBelow(this, name, includeInactive) : null;

    /// <summary>A child found by a path of names such as "Panel/CloseButton".</summary>
    public SceneObject? FindChildByPath(string path) => FindChildByPath(path.Split('/'));

    /// <summary>A child found by the names on its way down, such as ["Panel", "CloseButton"].</summary>
    public SceneObject? FindChildByPath(string[] parts)
    {
        var walk = Transform;
        foreach (var part in parts)
        {
            var next = walk.Find(part);
            if (next == null)
            {
                return null;
            }

            walk = next;
        }

        return walk.SceneObject;
    }

    /// <summary>This object and all below it, depth first in sibling order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        if (!includeInactive && !ActiveSelf)
        {
            yield break;
        }

        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            yield return current;
            var children = current.Transform.Children;
            for (var index = children.Count - 1; index >= 0; index--)
            {
                var child = children[index].SceneObject;
                if (includeInactive || child.ActiveSelf)
                {
                    stack.Push(child);
                }
            }
        }
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        World.HierarchyChanged();
        World.UiStaleness.ComponentChanged(component);
    }

    /// <summary>Works the flag out again for this object and everything below it, after it or its parent changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var active = ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        for (var index = 0; index < _components.Count; index++)
        {
            _components[index].ObjectActivityChanged(active);
        }

        var children = Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            children[index].SceneObject.RefreshActiveInHierarchy();
        }
    }

    internal void MoveToScene(SceneHandle scene)
    {
        // A tree is always in one scene, so one already there has nothing to move (every object made under a parent).
        if (Scene == scene)
        {
            return;
        }

        foreach (var sceneObject in SelfAndDescendants())
        {
            sceneObject.Scene = scene;
        }
    }

    // Depth first in sibling order, as SelfAndDescendants walks, without its enumerator: cats look up their parts so.
    private static SceneObject? FindBelow(SceneObject parent, string name, bool includeInactive)
    {
        var children = parent.Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            var child = children[index].SceneObject;
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child;
            }

            if (FindBelow(child, name, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added to it");
        }

        component.Bind(this);
        _components.Add(component);
        World.HierarchyChanged();
        World.UiStaleness.ComponentChanged(component);
        World.Lifecycle.OnComponentAdded(component);
    }
}
