using System.Runtime.InteropServices;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Copies a part of the current window's back buffer to the screen without a swap, so the back buffer keeps its
/// pixels (the GLX_MESA_copy_sub_buffer call, offered where Mesa drives an X window, its software renderer included).
/// </summary>
internal sealed unsafe class GlxSubBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlxScreen = 0x800C;

    private readonly nint _display;
    private readonly nuint _drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copySubBuffer;

    private GlxSubBufferCopy(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer)
    {
        _display = display;
        _drawable = drawable;
        _copySubBuffer = copySubBuffer;
    }

    /// <summary>The copy for the window whose GL context is current; null without GLX or without the call.</summary>
    public static GlxSubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libGLX.so.0", out var library) && !NativeLibrary.TryLoad("libGL.so.1", out library))
        {
            return null;
        }

        if (!TryExport(library, "glXGetCurrentDisplay", out var getDisplay)
            || !TryExport(library, "glXGetCurrentDrawable", out var getDrawable)
            || !TryExport(library, "glXGetCurrentContext", out var getContext)
            || !TryExport(library, "glXQueryContext", out var queryContext)
            || !TryExport(library, "glXQueryExtensionsString", out var queryExtensions)
            || !TryExport(library, "glXGetProcAddressARB", out var getProcAddress))
        {
            return null;
        }

        var display = ((delegate* unmanaged<nint>)getDisplay)();
        var drawable = ((delegate* unmanaged<nuint>)getDrawable)();
        var context = ((delegate* unmanaged<nint>)getContext)();
        if (display == 0 || drawable == 0 || context == 0)
        {
            // The window's context is not a GLX one (EGL, another platform).
            return null;
        }

        int screen;
        if (((delegate* unmanaged<nint, nint, int, int*, int>)queryContext)(display, context, GlxScreen, &screen) != 0)
        {
            return null;
        }

        // The address of any name is handed out; only the extension list says whether the call does anything.
        var extensions = Marshal.PtrToStringAnsi(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen));
        if (extensions == null || !extensions.Split(' ').Contains(Extension))
        {
            return null;
        }

        var name = Marshal.StringToHGlobalAnsi("glXCopySubBufferMESA");
        try
        {
            var copy = ((delegate* unmanaged<nint, nint>)getProcAddress)(name);
            return copy == 0 ? null : new GlxSubBufferCopy(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    /// <summary>Copies the rectangle (window pixels, origin bottom left) from the back buffer to the screen.</summary>
    public void Copy(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0)
        {
            _copySubBuffer(_display, _drawable, x, y, width, height);
        }
    }

    private static bool TryExport(nint library, string name, out nint address) => NativeLibrary.TryGetExport(library, name, out address);
}
