/*
 * Takes entries out of the cache one by one, all together or by expiry. Each way works out the
 * file's path from the URL's hash, deletes the file if it exists and drops the entry from the
 * in-memory list. Expiry cleaning saves the index once at the end if anything was removed, while
 * clearing deletes the index file.
 */
using System.Globalization;

namespace Mallow.Cache;

public abstract partial class AbstractCache<T>
{
    /// <summary>Deletes one entry and its file; the index file is rewritten only by the next save.</summary>
    public void RemoveFromCache(string url)
    {
        LogIfShown("[Cache] - Deleting " + url + " from cache");
        var pair = FindPair(url);
        if (pair == null)
        {
            LogIfShown("[Cache] - Deleting " + url + " not found!");
            return;
        }

        DeleteCachedFile(pair.Key);
        CacheWrapperClass.CachedFiles.Remove(pair);
    }

    /// <summary>Deletes every cached file and the index; the empty folder stays.</summary>
    public void ClearCache()
    {
        LogIfShown("[Cache] - Clearing Cache | Deleting " + CacheWrapperClass.CachedFiles.Count + " entries");
        // Files go before the list is emptied, since their paths come from its keys.
        foreach (var pair in CacheWrapperClass.CachedFiles)
        {
            DeleteCachedFile(pair.Key);
        }

        if (File.Exists(IndexFile))
        {
            File.Delete(IndexFile);
        }

        CacheWrapperClass.CachedFiles.Clear();
    }

    /// <summary>Removes entries whose expiry has passed; an unparsable expiry raises a format error.</summary>
    public void CleanUpCache()
    {
        LogIfShown("[Cache] - Cleaning up cache");
        // Local time, because DateTime.Parse turns a date with an offset into local time.
        var now = World.Clock.UtcNow.ToLocalTime();
        var removed = false;
        var pairs = CacheWrapperClass.CachedFiles;
        // Runs from the end, so that RemoveAt shifts only entries already visited.
        for (var index = pairs.Count - 1; index >= 0; index--)
        {
            var entity = pairs[index].Obj!;
            // An entry without an expiry is kept, even if its file name or URL is empty.
            if (entity.ExpireDate.Length == 0)
            {
                continue;
            }

            // A broken entry is dropped whatever its date, which is not parsed, and no file is
            // deleted for it.
            var broken = entity.FileName.Length == 0 || entity.Url.Length == 0;
            if (!broken && DateTime.Parse(entity.ExpireDate, CultureInfo.InvariantCulture) > now)
            {
                continue;
            }

            if (!broken)
            {
                DeleteCachedFile(entity.Url);
            }

            LogIfShown("[Cache] - Deleting file " + entity.Url + " because file was expired!");
            pairs.RemoveAt(index);
            removed = true;
        }

        if (removed)
        {
            SaveCache();
        }
    }

    private void DeleteCachedFile(string url)
    {
        var file = GetCachedFile(url);
        if (File.Exists(file))
        {
            File.Delete(file);
        }
    }

    private void LogIfShown(string message)
    {
        if (ShowLogs)
        {
            World.Log.Info(message);
        }
    }
}
