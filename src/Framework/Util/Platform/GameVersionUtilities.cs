/*
 * Splits the running world's application version at its dots anew on each call and picks parts by
 * position. The numeric getters go through Part, which parses, while GetGameRelease joins the raw
 * text; both raise FormatException when a needed part is missing.
 */
using System.Globalization;

namespace Mallow.Extensions;

/// <summary>The parts of the application version "major.minor.build".</summary>
public static class GameVersionUtilities
{
    public static int GetMajorRelease() => Part(0);

    public static int GetMinorRelease() => Part(1);

    public static int GetCurrentBuildNumber() => Part(2);

    /// <summary>"major.minor", as the first two parts are written.</summary>
    public static string GetGameRelease()
    {
        var parts = Parts();
        return PartText(parts, 0) + "." + PartText(parts, 1);
    }

    private static string[] Parts() => RunningWorld.Get().Device.ApplicationVersion.Split('.');

    private static int Part(int index)
    {
        // "7b", an empty part and a number beyond the int range fail to parse alike and end in the
        // FormatException.
        var text = PartText(Parts(), index);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Part {index + 1} of the application version is not a whole number: '{text}'");
    }

    private static string PartText(string[] parts, int index) =>
        index < parts.Length
            ? parts[index]
            : throw new FormatException($"The application version '{string.Join('.', parts)}' has no part {index + 1}");
}
