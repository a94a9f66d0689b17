using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;

namespace Mallow.Cache;

/// <summary>
/// A persistent file cache keyed by URL: each object is one file in the cache folder, named by the URL's hash, and the
/// index "cache.json" beside them records URL, file name, digest, expiry and creation time. Concrete caches decide
/// how an object becomes bytes and back. File names never come from the URL text itself, so no key can reach outside
/// the cache folder.
/// </summary>
public abstract partial class AbstractCache<T> : Component
{
    public bool ShowLogs;

    public CacheWrapper CacheWrapperClass = new();

    public string CacheName = "Default";

    /// <summary>Raised by a concrete cache when it has fetched and stored an object.</summary>
    public event Action<string, T>? EventFileDownloaded;

    /// <summary>The folder of this cache, ending in "/".</summary>
    protected virtual string CacheFolder => World.Application.PersistentDataPath + "/Cache/" + RequireFolderName(CacheName) + "/";

    private string IndexFile => CacheFolder + "cache.json";

    /// <summary>Opens the cache under a name; a malformed index raises <see cref="InvalidDataException"/>.</summary>
    public void LoadCache(string cacheName)
    {
        CacheName = RequireFolderName(cacheName);
        Directory.CreateDirectory(CacheFolder);
        if (!File.Exists(IndexFile))
        {
            return;
        }

        try
        {
            var index = RecordJson.Deserialize<CacheWrapper>(File.ReadAllText(IndexFile));
            index.CachedFiles.RemoveAll(pair => pair?.Obj == null);
            CacheWrapperClass = index;
        }
        catch (Exception failure) when (failure is not InvalidDataException)
        {
            throw new InvalidDataException("The cache index " + IndexFile + " cannot be read: " + failure.Message, failure);
        }
    }

    public void SaveCache() => AtomicFile.WriteText(IndexFile, RecordJson.Serialize(CacheWrapperClass));

    public List<CacheEntity> GetCachedEntities() => CacheWrapperClass.CachedFiles.Select(pair => pair.Obj!).ToList();

    /// <summary>The file name for a URL: its 32-bit hash in upper-case hexadecimal without leading zeros.</summary>
    public string GetUrlHash(string url) => UrlHash.Of(url).ToString("X", CultureInfo.InvariantCulture);

    public string GetCachedFile(string url) => CacheFolder + GetUrlHash(url);

    public abstract void AddToCache(string url, T instance, string expireDate);

    public void AddToCache(string url, byte[] bytes, string expireDate)
    {
        if (HasCached(url))
        {
            if (ShowLogs)
            {
                World.Log.Warning("[Cache] - File already cached! Not caching again!");
            }

            return;
        }

        var name = GetUrlHash(url);
        try
        {
            AtomicFile.Write(CacheFolder + name, bytes);
        }
        catch (Exception failure)
        {
            World.Log.Error("Warning: Error while trying to write to cache in application.persistenPath. Make sure "
                            + "\"Write Access\" in Project Settings is set to \"External\". " + failure.Message);
        }

        CacheWrapperClass.CachedFiles.Add(new UrlEntityPair
        {
            Key = url,
            Obj = new CacheEntity
            {
                Hash = HashData(bytes),
                ExpireDate = expireDate,
                FileName = name,
                CreationTimestamp = (int)(World.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds,
                Url = url,
            },
        });
        SaveCache();
    }

    public bool HasCached(string url)
    {
        var cached = FindPair(url) != null && File.Exists(GetCachedFile(url));
        if (cached && ShowLogs)
        {
            World.Log.Info("[Cache] - File is cached: " + url);
        }

        return cached;
    }

    /// <summary>Cached, and both the recorded digest and the file's current bytes match <paramref name="hash"/>.</summary>
    public bool HasCached(string url, string hash) =>
        HasCached(url)
        && FindPair(url)!.Obj!.Hash == hash
        && HashData(File.ReadAllBytes(GetCachedFile(url))) == hash;

    /// <summary>The cached object; false when it is not cached or its file cannot be read back (logged).</summary>
    public bool TryGetCachedEntity(string url, [MaybeNullWhen(false)] out T instance)
    {
        instance = default;
        var file = GetCachedFile(url);
        if (FindPair(url) == null || !File.Exists(file))
        {
            return false;
        }

        try
        {
            instance = ObjectFromBytes(File.ReadAllBytes(file));
            return true;
        }
        catch (Exception failure)
        {
            World.Log.Warning("[Cache] - Cached file of " + url + " cannot be read: " + failure.Message);
            return false;
        }
    }

    /// <summary>Fetching over the network is not part of this game: nothing happens.</summary>
    public void DownloadToCache(string url, string expireDate)
    {
    }

    public string HashData(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public string HashData(string text) => HashData(Encoding.ASCII.GetBytes(text));

    public abstract T ObjectFromBytes(byte[] bytes);

    public abstract IEnumerator DownloadAndCache(string url, string expireDate);

    protected void OnFileDownloaded(string url, T instance) => EventFileDownloaded?.Invoke(url, instance);

    private UrlEntityPair? FindPair(string url) => CacheWrapperClass.CachedFiles.FirstOrDefault(pair => pair.Key == url);

    protected static string RequireFolderName(string cacheName)
    {
        var unsafeName = string.IsNullOrWhiteSpace(cacheName)
                         || cacheName is "." or ".."
                         || cacheName.IndexOfAny(['/', '\\']) >= 0
                         || cacheName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0;
        return unsafeName
            ? throw new ArgumentException("A cache name must be one plain folder name: '" + cacheName + "'", nameof(cacheName))
            : cacheName;
    }
}
