using System.Globalization;

namespace JsonWorkaround;

/// <summary>Encodes values as JSON text and decodes JSON text; malformed text decodes to nothing.</summary>
public static class Json
{
    public static string Encode(JsonObject value) => JsonWriter.Write(value);

    public static string Encode(JsonArray value) => JsonWriter.Write(value);

    public static string Encode(string value) => JsonWriter.Write(value);

    public static string Encode(bool value) => JsonWriter.Write(value);

    public static string Encode(double value) => JsonWriter.Write(value);

    /// <summary>An object or an array; null for null, malformed text, or any other kind of value.</summary>
    public static IJsonResult? Decode(string? json) => Parse(json) switch
    {
        JsonTable table => new JsonObject(table),
        JsonArray array => array,
        _ => null,
    };

    public static string? DecodeString(string? json) => Parse(json) as string;

    /// <exception cref="FormatException">The text is not a JSON number.</exception>
    public static double? DecodeDouble(string? json)
    {
        if (json == null)
        {
            return null;
        }

        var value = Parse(json);
        return value is int or long or double ? Convert.ToDouble(value, CultureInfo.InvariantCulture) : throw NotA("number", json);
    }

    /// <exception cref="FormatException">The text is not true or false.</exception>
    public static bool? DecodeBool(string? json) => json == null
        ? null
        : Parse(json) as bool? ?? throw NotA("truth value", json);

    private static object? Parse(string? json) => json != null && JsonReader.TryParse(json, out var value) ? value : null;

    private static FormatException NotA(string kind, string json) =>
        new("Not a JSON " + kind + ": " + (json.Length > 40 ? json[..40] + "…" : json));
}
