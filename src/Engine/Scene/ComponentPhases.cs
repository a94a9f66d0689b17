using System.Collections.Concurrent;
using System.Reflection;

namespace PawTrails.Engine.Scene;

/// <summary>The per-frame calls a component type has its own body for; only those are made.</summary>
[Flags]
internal enum ComponentPhases
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Finds out once per component type which per-frame calls it overrides.</summary>
internal static class ComponentPhaseLookup
{
    private static readonly ConcurrentDictionary<Type, ComponentPhases> Known = new();

    public static ComponentPhases Of(Type type) => Known.GetOrAdd(type, static each => Find(each));

    private static ComponentPhases Find(Type type) =>
        (Overrides(type, "OnFixedUpdate") ? ComponentPhases.FixedUpdate : ComponentPhases.None)
        | (Overrides(type, "OnUpdate") ? ComponentPhases.Update : ComponentPhases.None)
        | (Overrides(type, "OnLateUpdate") ? ComponentPhases.LateUpdate : ComponentPhases.None);

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
