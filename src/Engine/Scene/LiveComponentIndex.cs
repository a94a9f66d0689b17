namespace PawTrails.Engine.Scene;

/// <summary>
/// The enabled, active components of the types someone asked for (cameras, canvases), kept up to date as components
/// come alive and go, so that finding them each frame does not walk the whole scene.
/// </summary>
internal sealed class LiveComponentIndex
{
    private readonly Dictionary<Type, List<Component>> _byType = new();

    public List<Component> Of(Type type, World world)
    {
        if (!_byType.TryGetValue(type, out var list))
        {
            list = Collect(type, world);
            _byType[type] = list;
        }

        return list;
    }

    // Apart from Of: the lambda's captured type would otherwise cost Of an allocation on every call, found or not.
    private static List<Component> Collect(Type type, World world) =>
        world.AllObjects(includeInactive: true)
            .SelectMany(sceneObject => sceneObject.Components)
            .Where(component => component.IsLive && type.IsInstanceOfType(component))
            .ToList();

    public void CameAlive(Component component)
    {
        foreach (var (type, list) in _byType)
        {
            if (type.IsInstanceOfType(component))
            {
                list.Add(component);
            }
        }
    }

    public void WentAway(Component component)
    {
        foreach (var (type, list) in _byType)
        {
            if (type.IsInstanceOfType(component))
            {
                list.Remove(component);
            }
        }
    }
}
