using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>Calls a parameterless method, found by name, on the components of an object (how animation events reach game code).</summary>
internal static class ComponentMessages
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Methods = new();

    /// <summary>False when no component has such a method.</summary>
    public static bool Send(SceneObject target, string methodName)
    {
        var received = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var method = Methods.GetOrAdd((component.GetType(), methodName), key => key.Type.GetMethod(key.Name, AnyInstance, Type.EmptyTypes));
            if (method == null)
            {
                continue;
            }

            received = true;
            try
            {
                method.Invoke(component, null);
            }
            catch (TargetInvocationException failure) when (failure.InnerException != null)
            {
                ExceptionDispatchInfo.Throw(failure.InnerException);
            }
        }

        return received;
    }
}
