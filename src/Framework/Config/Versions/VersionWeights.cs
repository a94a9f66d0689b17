using System.Globalization;

namespace Mallow.Modules.ConfigModule;

/// <summary>
/// Version texts as comparable numbers: each dot-separated part counts a thousand times the next one, so "1.2.3"
/// weighs 1,002,003. A part that is not a number is a format error.
/// </summary>
public static class VersionWeights
{
    /// <summary>A game version accepts config versions up to 999 patch steps above its own.</summary>
    private const long NextPatchRange = 999;

    public static long GetVersionWeight(string version)
    {
        var parts = version.Split('.');
        long weight = 0;
        for (var index = 0; index < parts.Length; index++)
        {
            // The factor goes through single precision, so weights are exact up to four parts.
            var factor = (long)MathF.Pow(1000f, parts.Length - 1 - index);
            weight += long.Parse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture) * factor;
        }

        return weight;
    }

    /// <summary>The highest weight a config version may have to suit this version.</summary>
    public static long GetNextWeight(string version)
    {
        var padded = version;
        for (var parts = version.Split('.').Length; parts < 3; parts++)
        {
            padded += ".000";
        }

        return GetVersionWeight(padded) + NextPatchRange;
    }

    public static int GetMinor(string version) =>
        int.Parse(version.Split('.')[^1], NumberStyles.Integer, CultureInfo.InvariantCulture);
}
