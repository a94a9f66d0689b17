using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Keeps the Linux sound library from printing its own complaints to the terminal when there is no sound card; the
/// audio device reports the outcome once in our log instead.
/// </summary>
internal static class AlsaMessages
{
    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
        {
            return;
        }

        // The library stays loaded: the sound layer opens the same one, and the handler must outlive it.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
