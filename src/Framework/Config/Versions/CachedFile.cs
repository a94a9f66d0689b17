namespace Mallow.Modules.ConfigModule;

/// <summary>A local config file that belongs to a cached version.</summary>
public sealed class CachedFile
{
    public string Name = string.Empty;

    /// <summary>The file's full path.</summary>
    public string Path = string.Empty;

    /// <summary>The file's last-write time (local time) in whole seconds since 1970-01-01, as the check compares it.</summary>
    public int Creation;

    /// <summary>The <see cref="Creation"/> value a file has now.</summary>
    public static int CreationOf(string path) =>
        (int)(File.GetLastWriteTime(path) - new DateTime(1970, 1, 1)).TotalSeconds;
}
