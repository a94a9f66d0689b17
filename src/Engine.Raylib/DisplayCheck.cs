using System.Runtime.InteropServices;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Tells, before any window is tried, whether this desktop has a display to open one on. The library's window layer
/// talks to X11 (a Wayland desktop offers it too), and it cannot recover once it started on a display that is not there.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "PawTrails cannot open its window: no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set). " +
        "Run it with --headless to play without a window, or start it under a virtual display (xvfb-run -a).";

    public const string WindowFailedMessage =
        "PawTrails could not open its window on this display (is OpenGL available?). " +
        "Run it with --headless to play without a window.";

    private const int ConnectionAttempts = 8;
    private static readonly TimeSpan WaitBetweenAttempts = TimeSpan.FromMilliseconds(150);

    /// <summary>Why no window can be opened here, or null when a display is there.</summary>
    public static string? FindProblem() => FindProblem(Environment.GetEnvironmentVariable) ?? ProbeX11();

    /// <summary>The part of the check that reads only the environment.</summary>
    public static string? FindProblem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? NoDisplayMessage
            : null;
    }

    private static unsafe string? ProbeX11()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var unreachable = (string.IsNullOrEmpty(display)
                              ? "PawTrails cannot open its window: it needs an X11 display (XWayland on a Wayland desktop) and DISPLAY is not set. "
                              : $"PawTrails cannot open its window: the X display '{display}' cannot be reached. ")
                          + "Run it with --headless to play without a window, or start it under a virtual display (xvfb-run -a).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return "PawTrails cannot open its window: the X11 client library (libX11.so.6) is missing. " +
                   "Run it with --headless to play without a window.";
        }

        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            {
                return unreachable;
            }

            // A display can refuse a connection for a moment (a server still starting, or busy with many clients
            // connecting at once), so it is tried a few times before the game gives up on it.
            for (var attempt = 1; ; attempt++)
            {
                var connection = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(IntPtr.Zero);
                if (connection != IntPtr.Zero)
                {
                    ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(connection);
                    return null;
                }

                if (attempt == ConnectionAttempts)
                {
                    return unreachable;
                }

                Thread.Sleep(WaitBetweenAttempts);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
