using PawTrails.Engine.Scene;

namespace Mallow.Modules.Core;

/// <summary>Writes module lines to the engine log with the console's colour markup, filtered by <see cref="LogLevel"/>.</summary>
public static class ModuleLogger
{
    /// <summary>0 silent, 1 errors, 2 errors and warnings, 3 everything.</summary>
    public static int LogLevel { get; set; } = 3;

    public static void Log(IModule module, string msg)
    {
        if (LogLevel > 2)
        {
            World.Current?.Log.Info(Format("<color=#ffee11><b> ", module, msg));
        }
    }

    public static void LogWarning(IModule module, string msg)
    {
        if (LogLevel > 1)
        {
            World.Current?.Log.Warning(Format("<color=#ffa500><b> ", module, msg));
        }
    }

    public static void LogError(IModule module, string msg)
    {
        if (LogLevel > 0)
        {
            World.Current?.Log.Error(Format("<color=#f23452><b> ", module, msg));
        }
    }

    private static string Format(string colourPrefix, IModule module, string msg) =>
        colourPrefix + "[" + module.GetType().Name + "]" + " </b></color> - <i>\"" + msg + "\"</i>";
}
