using PawTrails.Engine.Storage;

namespace PawTrails.Tests.Engine.Storage;

/// <summary>
/// The real disk with faults on request: a write that stops part-way, a rename that fails, and a crash after
/// which nothing more reaches the disk.
/// </summary>
internal sealed class FaultyFileSystem : IFileSystem
{
    private readonly DiskFileSystem _disk = new();
    private bool _crashed;

    /// <summary>Writes put this many bytes on the disk, then fail with <see cref="WriteFailure"/>.</summary>
    public int? WriteStopsAfterBytes { get; set; }

    public Exception WriteFailure { get; set; } = new IOException("No space left on device");

    /// <summary>Renames onto this path fail.</summary>
    public string? RenameFailsOnto { get; set; }

    /// <summary>When set, the process "dies" at the first fault: every later operation fails too.</summary>
    public bool CrashesAtFault { get; set; }

    public int Writes { get; private set; }

    public bool Exists(string path)
    {
        CheckAlive();
        return _disk.Exists(path);
    }

    public bool IsDirectory(string path)
    {
        CheckAlive();
        return _disk.IsDirectory(path);
    }

    public byte[] ReadAllBytes(string path)
    {
        CheckAlive();
        return _disk.ReadAllBytes(path);
    }

    public void WriteAndFlush(string path, byte[] bytes)
    {
        CheckAlive();
        Writes++;
        if (WriteStopsAfterBytes is { } written)
        {
            _disk.WriteAndFlush(path, bytes[..Math.Min(written, bytes.Length)]);
            throw Fault(WriteFailure);
        }

        _disk.WriteAndFlush(path, bytes);
    }

    public void Replace(string source, string destination)
    {
        CheckRename(source, destination);
        _disk.Replace(source, destination);
    }

    public void Move(string source, string destination)
    {
        CheckRename(source, destination);
        _disk.Move(source, destination);
    }

    public void Delete(string path)
    {
        CheckAlive();
        _disk.Delete(path);
    }

    public void FlushDirectory(string directory)
    {
        CheckAlive();
        _disk.FlushDirectory(directory);
    }

    private void CheckAlive()
    {
        if (_crashed)
        {
            throw new InvalidOperationException("The process has crashed");
        }
    }

    private void CheckRename(string source, string destination)
    {
        CheckAlive();
        if (destination == RenameFailsOnto)
        {
            throw Fault(new IOException($"Cannot rename {source} onto {destination}"));
        }
    }

    private Exception Fault(Exception failure)
    {
        _crashed = CrashesAtFault;
        return failure;
    }
}
