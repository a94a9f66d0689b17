namespace JsonWorkaround;

/// <summary>Values keyed by field name; its getters never raise.</summary>
public sealed class JsonObject : IJsonResult
{
    private readonly Dictionary<string, object?> _values;

    public JsonObject()
    {
        _values = new Dictionary<string, object?>(StringComparer.Ordinal);
    }

    public JsonObject(IDictionary<string, object?> values)
    {
        _values = new Dictionary<string, object?>(values, StringComparer.Ordinal);
    }

    internal IReadOnlyDictionary<string, object?> Values => _values;

    public void SetValue(object? value, string key) => _values[key] = value;

    public bool Contains(string field) => _values.ContainsKey(field);

    public int? GetInt(string field) => _values.TryGetValue(field, out var value) ? JsonText.Int(value) : null;

    public double? GetDouble(string field) => _values.TryGetValue(field, out var value) ? JsonText.Double(value) : null;

    /// <summary>True when the field reads "true" or "1", false for any other value, no value when it is absent.</summary>
    public bool? GetBool(string field) => _values.TryGetValue(field, out var value) ? JsonText.Bool(value) : null;

    /// <summary>The field's text form; the empty string when it is absent.</summary>
    public string GetString(string field) => _values.TryGetValue(field, out var value) ? JsonText.String(value) : string.Empty;

    public JsonObject? GetObject(string field) => _values.TryGetValue(field, out var value) ? JsonText.Object(value) : null;

    public JsonArray? GetArray(string field) => _values.TryGetValue(field, out var value) ? JsonText.Array(value) : null;

    public JsonObject ToObject() => this;

    public JsonArray? ToArray() => null;
}
