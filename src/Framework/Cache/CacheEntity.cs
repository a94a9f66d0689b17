namespace Mallow.Cache;

/// <summary>What the index knows of one cached file.</summary>
public sealed class CacheEntity
{
    /// <summary>A date-time text; empty means the file never expires.</summary>
    public string ExpireDate = string.Empty;

    /// <summary>SHA-256 of the stored bytes, lower-case hex.</summary>
    public string Hash = string.Empty;

    public string FileName = string.Empty;

    public string Url = string.Empty;

    /// <summary>Seconds since 1970-01-01 UTC when the file was added.</summary>
    public int CreationTimestamp;
}
