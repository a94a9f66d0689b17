/*
 * Passes the file operations that AtomicFile and FilePreferences rely on to System.IO and keeps no
 * state, so a failure reaches the caller as the exception .NET raised.
 */
namespace PawTrails.Engine.Storage;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public bool IsDirectory(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAndFlush(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Passing true also has the operating system write out its own buffers; without it, the
        // rename that follows could outlive a power cut that loses the bytes.
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Move(string source, string destination)
    {
        // File.Move does not take a folder, and FilePreferences also moves aside folders that
        // stand where its files belong.
        if (Directory.Exists(source))
        {
            Directory.Move(source, destination);
        }
        else
        {
            File.Move(source, destination, overwrite: false);
        }
    }

    public void Delete(string path) => File.Delete(path);

    // Windows journals the folder entry with the rename, and offers no way to flush a folder.
    public void FlushDirectory(string directory)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            UnixDirectory.Flush(directory);
        }
    }
}
