namespace PawTrails.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder that is in use, so two windows never overwrite each other's
/// saves. The lock is the operating system's lock on an open file, which ends with the process: a lock file left
/// behind by a crash does not block the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pawtrails.lock";

    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private FileStream? _lockFile;

    public DataFolderLock(string dataFolder)
    {
        DataFolderPath = Path.GetFullPath(dataFolder);
        LockFilePath = Path.Combine(DataFolderPath, FileName);
    }

    public string DataFolderPath { get; }

    public string LockFilePath { get; }

    public bool IsHeld => _lockFile != null;

    /// <summary>What came of <see cref="TryAcquire"/>.</summary>
    public enum Outcome
    {
        Acquired,

        /// <summary>Another game holds the folder.</summary>
        InUse,

        /// <summary>The folder cannot hold the lock file: missing, read-only, not a folder.</summary>
        Unusable,
    }

    /// <summary>Takes the lock, or says in <paramref name="message"/> why the game may not use the folder.</summary>
    public Outcome TryAcquire(out string message)
    {
        message = string.Empty;
        if (_lockFile != null)
        {
            return Outcome.Acquired;
        }

        try
        {
            _lockFile = new FileStream(LockFilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return Outcome.Acquired;
        }
        catch (IOException failure) when (IsHeldByAnotherProcess(failure))
        {
            message = $"PawTrails is already running with the data folder {DataFolderPath}. Close the other window first, or start with --data-dir to use another folder.";
            return Outcome.InUse;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            message = $"PawTrails cannot lock the data folder {DataFolderPath} ({failure.Message}). Check that the folder is writable, or start with --data-dir to use another folder.";
            return Outcome.Unusable;
        }
    }

    public void Dispose()
    {
        // The file stays: deleting it could let a third process lock a new file while a second still waits on the old one.
        _lockFile?.Dispose();
        _lockFile = null;
    }

    // On Unix the HResult of a refused lock is the errno of the failed flock.
    private static bool IsHeldByAnotherProcess(IOException failure) =>
        failure.GetType() == typeof(IOException) && failure.HResult switch
        {
            WindowsSharingViolation or WindowsLockViolation => OperatingSystem.IsWindows(),
            MacWouldBlock => OperatingSystem.IsMacOS(),
            LinuxWouldBlock => OperatingSystem.IsLinux(),
            _ => false,
        };
}
