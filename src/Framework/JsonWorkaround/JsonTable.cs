using System.Globalization;

namespace JsonWorkaround;

/// <summary>
/// A keyed map of values with strict conversions: an absent key raises, and so does a value that does not convert.
/// JSON objects read by <see cref="Json"/> nest as tables.
/// </summary>
public sealed class JsonTable : Dictionary<string, object?>
{
    public JsonTable()
        : base(StringComparer.Ordinal)
    {
    }

    public JsonTable? GetSubtable(string identifier) => this[identifier] as JsonTable;

    public JsonArray? ToArray(string identifier) => this[identifier] as JsonArray;

    public bool IsArray(string identifier) => this[identifier] is JsonArray;

    public bool IsTable(string identifier) => this[identifier] is JsonTable;

    public int ToInt(string identifier) => Convert.ToInt32(this[identifier], CultureInfo.InvariantCulture);

    public double ToDouble(string identifier) => Convert.ToDouble(this[identifier], CultureInfo.InvariantCulture);

    public bool ToBoolean(string identifier) => Convert.ToBoolean(this[identifier], CultureInfo.InvariantCulture);

    public string ToString(string identifier) => Convert.ToString(this[identifier], CultureInfo.InvariantCulture) ?? string.Empty;

    /// <summary>A table is no number or truth value: these always raise, as a general conversion of the table would.</summary>
    public int ToInt() => Convert.ToInt32(this, CultureInfo.InvariantCulture);

    public double ToDouble() => Convert.ToDouble(this, CultureInfo.InvariantCulture);

    public bool ToBoolean() => Convert.ToBoolean(this, CultureInfo.InvariantCulture);

    public string ToJson() => JsonWriter.Write(this);

    /// <summary>One value as JSON: strings, truth values, 32-bit integers and objects; anything else as the empty string.</summary>
    public string ToJson(string identifier) => this[identifier] switch
    {
        string or bool or int or JsonObject => JsonWriter.Write(this[identifier]),
        _ => string.Empty,
    };
}
