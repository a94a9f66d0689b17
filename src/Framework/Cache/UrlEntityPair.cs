namespace Mallow.Cache;

/// <summary>One index row: the URL key and its cached file.</summary>
public sealed class UrlEntityPair : StringObjectPair<CacheEntity>
{
}
