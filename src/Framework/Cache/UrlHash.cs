using System.Text;

namespace Mallow.Cache;

/// <summary>
/// The 32-bit FNV-1a hash of a URL's UTF-8 bytes. Cached files are named by it and found again by recomputing it, so
/// it must not change between runs or machines (the runtime's string hash is randomised per process).
/// </summary>
internal static class UrlHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    public static uint Of(string text)
    {
        var hash = OffsetBasis;
        foreach (var value in Encoding.UTF8.GetBytes(text))
        {
            hash = unchecked((hash ^ value) * Prime);
        }

        return hash;
    }
}
