using Mallow.Modules.Core;

namespace Mallow.Modules.ConfigModule;

/// <summary>The local check of cached config files against their recorded times, and clearing them.</summary>
public sealed partial class ConfigModule
{
    /// <summary>
    /// False when a cached config file was changed since it was recorded; raises "Config cache is corrupt" when the
    /// index names a record that cannot be read.
    /// </summary>
    public bool ValidateConfig()
    {
        foreach (var record in CachedVersions())
        {
            if (record == null)
            {
                ModuleLogger.LogError(this, "Config cache is corrupt");
                throw new InvalidDataException("Config cache is corrupt");
            }

            if (record.LocalFiles.Any(WasTouched))
            {
                ModuleLogger.LogError(this, "File was touched! Cheater detected?");
                return false;
            }
        }

        return true;
    }

    /// <summary>Deletes the config files of every readable cached version, then empties the version cache.</summary>
    public void ClearCache()
    {
        foreach (var record in CachedVersions())
        {
            foreach (var file in record?.LocalFiles ?? [])
            {
                DeleteLocalConfigFile(file?.Path);
            }
        }

        VersionCache?.ClearCache();
    }

    /// <summary>The record of every version-cache entry in cache order; null where it cannot be read.</summary>
    private IEnumerable<VersionMeta?> CachedVersions()
    {
        if (VersionCache == null)
        {
            yield break;
        }

        foreach (var key in VersionCache.CacheWrapperClass.CachedFiles.Select(pair => pair.Key).ToArray())
        {
            yield return VersionCache.TryGetCachedEntity(key, out var record) ? record : null;
        }
    }

    // A file whose time cannot be read (a broken path in the record) cannot be trusted either.
    private static bool WasTouched(CachedFile? file)
    {
        if (file == null)
        {
            return false;
        }

        try
        {
            return CachedFile.CreationOf(file.Path) != file.Creation;
        }
        catch (Exception failure) when (failure is ArgumentException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return true;
        }
    }

    // The paths come from a stored record, so only files inside the config folder are deleted.
    private void DeleteLocalConfigFile(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return;
        }

        var folder = Path.GetFullPath(LocalFilePath);
        if (!Path.GetFullPath(path).StartsWith(folder, StringComparison.Ordinal))
        {
            ModuleLogger.LogWarning(this, "Cached file " + path + " lies outside the config folder and was not deleted");
            return;
        }

        File.Delete(path);
    }
}
