namespace PawTrails.Engine.Raylib;

/// <summary>Tells, before any window is tried, whether this desktop has a display to open one on.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "PawTrails cannot open its window: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
        "Run it with --headless to play without a window, or start it under a virtual display (xvfb-run -a).";

    public const string WindowFailedMessage =
        "PawTrails could not open its window on this display (no usable OpenGL?). " +
        "Run it with --headless to play without a window.";

    /// <summary>Why no window can be opened here, or null when a display is there.</summary>
    public static string? FindProblem(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        environment ??= Environment.GetEnvironmentVariable;
        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? NoDisplayMessage
            : null;
    }
}
