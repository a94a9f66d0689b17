namespace Mallow.Cache;

/// <summary>The cache index as it is stored in "cache.json": the cached files in the order they were added.</summary>
public sealed class CacheWrapper
{
    public List<UrlEntityPair> CachedFiles = new();
}
