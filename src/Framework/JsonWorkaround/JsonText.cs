using System.Globalization;

namespace JsonWorkaround;

/// <summary>
/// The forgiving conversions behind the getters of <see cref="JsonArray"/> and <see cref="JsonObject"/>: every value
/// is read through its text form (a string as itself, anything else as its JSON text), and nothing raises.
/// </summary>
internal static class JsonText
{
    public static int? Int(object? value) =>
        int.TryParse(Of(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static double? Double(object? value) =>
        double.TryParse(Of(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static bool Bool(object? value) => Of(value) is "true" or "1";

    public static string String(object? value) => Of(value) ?? string.Empty;

    public static JsonObject? Object(object? value) => Json.Decode(Of(value)) as JsonObject;

    public static JsonArray? Array(object? value) => Json.Decode(Of(value)) as JsonArray;

    /// <summary>Null when the value cannot be written as text at all.</summary>
    private static string? Of(object? value)
    {
        switch (value)
        {
            case null:
                return string.Empty;
            case string word:
                return word;
            default:
                try
                {
                    return JsonWriter.Write(value);
                }
                catch (InvalidOperationException)
                {
                    return null;
                }
        }
    }
}
