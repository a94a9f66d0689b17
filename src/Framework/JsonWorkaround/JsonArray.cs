using System.Collections.ObjectModel;

namespace JsonWorkaround;

/// <summary>A growable list of values of any kind; its getters never raise.</summary>
public sealed class JsonArray : Collection<object?>, IJsonResult
{
    public JsonArray()
    {
    }

    public JsonArray(IEnumerable<object?> values)
        : base(values.ToList())
    {
    }

    public int? GetInt(int index) => TryGet(index, out var value) ? JsonText.Int(value) : null;

    public double? GetDouble(int index) => TryGet(index, out var value) ? JsonText.Double(value) : null;

    /// <summary>True when the element reads "true" or "1", false for any other element, no value past the end.</summary>
    public bool? GetBool(int index) => TryGet(index, out var value) ? JsonText.Bool(value) : null;

    /// <summary>The element's text form; the empty string past the end.</summary>
    public string GetString(int index) => TryGet(index, out var value) ? JsonText.String(value) : string.Empty;

    public JsonObject? GetObject(int index) => TryGet(index, out var value) ? JsonText.Object(value) : null;

    public JsonArray? GetArray(int index) => TryGet(index, out var value) ? JsonText.Array(value) : null;

    public JsonObject? ToObject() => null;

    public JsonArray ToArray() => this;

    private bool TryGet(int index, out object? value)
    {
        var inside = index >= 0 && index < Count;
        value = inside ? this[index] : null;
        return inside;
    }
}
