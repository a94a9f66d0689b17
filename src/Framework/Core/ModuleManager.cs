/*
 * Keeps one module per type key in a static map, with a list beside it that records registration
 * order. Registering stores the module and then calls its OnRegister; OnFinishLoading later calls
 * OnGameInitialized in the same order, and unregistering disposes modules and drops their entries.
 * Component modules need a running world, because they are looked up in or added to its scene.
 */
using PawTrails.Engine.Scene;

namespace Mallow.Modules.Core;

/// <summary>
/// The process-wide registry of service modules. A module is found only under the exact type it was registered with;
/// no search along base classes or interfaces.
/// </summary>
public static class ModuleManager
{
    private const string ContainerName = "MODULES";

    // Registration order matters for disposal, so the map keeps its keys in a list beside it.
    private static readonly Dictionary<Type, IModule> Registered = new();
    private static readonly List<Type> Order = new();

    public static IReadOnlyDictionary<Type, IModule> Modules => Registered;

    /// <summary>
    /// The key is the static type T, not the module's runtime type. A second registration under the
    /// same key makes Add throw, which is logged as a warning: the first module stays registered,
    /// yet the caller gets back the one it passed in.
    /// </summary>
    public static T RegisterModule<T>(T module)
        where T : IModule
    {
        try
        {
            Registered.Add(typeof(T), module);
            Order.Add(typeof(T));
            module.OnRegister();
        }
        catch (Exception exception)
        {
            World.Current?.Log.Warning("Module cannot be registered! " + exception);
        }

        return module;
    }

    public static T RegisterModule<T>()
        where T : IModule
    {
        if (Registered.TryGetValue(typeof(T), out var existing))
        {
            World.Current?.Log.Warning("[Modules] - Module " + typeof(T).Name + " already registered!");
            return (T)existing;
        }

        // An interface is not assignable to Component and Activator cannot create one, so a module
        // kept under an interface, such as IConfigModule, goes through the overload that takes an
        // instance.
        if (!typeof(Component).IsAssignableFrom(typeof(T)))
        {
            return RegisterModule(Activator.CreateInstance<T>());
        }

        var world = World.Current ?? throw new InvalidOperationException("No world is running: a component module needs a scene");
        // A component already placed in the scene, even an inactive one, is taken before a new one
        // is added, which avoids a duplicate.
        var found = world.FindAllComponents<Component>(includeInactive: true).OfType<T>().FirstOrDefault();
        if (found != null)
        {
            return RegisterModule(found);
        }

        var container = FindContainer(world) ?? world.CreateObject(ContainerName);
        return RegisterModule((T)(object)container.AddComponent(typeof(T)));
    }

    public static T? GetModule<T>()
        where T : IModule =>
        Registered.TryGetValue(typeof(T), out var module) ? (T)module : default;

    public static void UnregisterModule<T>()
        where T : IModule
    {
        if (!Registered.TryGetValue(typeof(T), out var module))
        {
            return;
        }

        // An exception from Dispose reaches the caller here, but the entry is removed all the
        // same.
        try
        {
            module.Dispose();
        }
        finally
        {
            Registered.Remove(typeof(T));
            Order.Remove(typeof(T));
        }
    }

    /// <summary>Lets go of every module that matches, newest first, as <see cref="UnregisterAllModules"/> does.</summary>
    public static void UnregisterWhere(Func<IModule, bool> match)
    {
        // The array is a snapshot, needed because the loop removes keys from Order. The filter
        // runs lazily, so match sees a module only after the newer matches were disposed.
        foreach (var key in Order.ToArray().Reverse().Where(key => match(Registered[key])))
        {
            var module = Registered[key];
            Registered.Remove(key);
            Order.Remove(key);
            try
            {
                module.Dispose();
            }
            catch (Exception exception)
            {
                // One module failing to let go must not keep the others registered.
                World.Current?.Log.Exception(exception, "Disposing module " + key.Name);
            }
        }
    }

    public static void UnregisterAllModules()
    {
        UnregisterWhere(_ => true);
        Registered.Clear();
        Order.Clear();
    }

    public static void OnFinishLoading()
    {
        // Looping over a copy lets OnGameInitialized register further modules without breaking the
        // loop; those late ones are not called in this pass.
        foreach (var key in Order.ToArray())
        {
            Registered[key].OnGameInitialized();
        }
    }

    private static SceneObject? FindContainer(World world)
    {
        var active = world.Scenes.ActiveScene;
        // With a loaded active scene only its root objects count, so a container nested deeper or
        // in another scene is not found and the caller creates a new one.
        return active.IsLoaded
            ? active.RootObjects.FirstOrDefault(root => root.Name == ContainerName)
            : world.Find(ContainerName, includeInactive: true);
    }
}
