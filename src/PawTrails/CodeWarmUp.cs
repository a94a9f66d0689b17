using System.Reflection;
using System.Runtime.CompilerServices;
using PawTrails.Engine.Logging;

namespace PawTrails;

/// <summary>
/// Has every method of the game's own assemblies compiled ahead on a worker of low priority, so that the frame that
/// builds the park (thousands of objects, hundreds of methods run for the first time) does not stop for the compiler
/// as well. In a published build most methods are compiled already and this takes a few hundredths of a second; run
/// from the build folder it takes some tenths and spares the park's first frame about a hundred milliseconds. Methods
/// of generic types and generic methods are left to their first use: their instantiations are not known here.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start(EngineLog log, IReadOnlyList<Assembly> assemblies)
    {
        var worker = new Thread(() =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var compiled = assemblies.Sum(Compile);
            log.Info($"PawTrails: {compiled} methods compiled ahead in {watch.ElapsedMilliseconds} ms");
        })
        {
            IsBackground = true,
            Name = "Compiling ahead",
            Priority = ThreadPriority.BelowNormal,
        };
        worker.Start();
    }

    private static int Compile(Assembly assembly)
    {
        var compiled = 0;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
                {
                    continue;
                }

                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    compiled++;
                }
                catch (Exception failure) when (failure is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException)
                {
                    // What cannot be compiled ahead is compiled at its first call, as it always was.
                }
            }
        }

        return compiled;
    }
}
