using System.Runtime.InteropServices;

namespace PawTrails.Engine.Storage;

/// <summary>fsync of a folder, which .NET cannot open as a file.</summary>
internal static class UnixDirectory
{
    private const int OpenReadOnly = 0;
    private const int InvalidArgument = 22;

    public static void Flush(string directory)
    {
        var descriptor = open(directory, OpenReadOnly);
        if (descriptor < 0)
        {
            throw new IOException($"Could not open the folder {directory} to flush it (errno {Marshal.GetLastPInvokeError()})");
        }

        try
        {
            // Some file systems cannot flush a folder at all; they report an invalid argument.
            if (fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() is var error && error != InvalidArgument)
            {
                throw new IOException($"Could not flush the folder {directory} (errno {error})");
            }
        }
        finally
        {
            _ = close(descriptor);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
