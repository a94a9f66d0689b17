using System.Globalization;

namespace PawTrails.Engine.Platform;

/// <summary>The in-memory side of stored preferences; every value is kept as text.</summary>
public class PreferenceValues : IPreferences
{
    private readonly Dictionary<string, string> _values;

    public PreferenceValues(IDictionary<string, string>? initial = null)
    {
        _values = initial == null ? new(StringComparer.Ordinal) : new(initial, StringComparer.Ordinal);
    }

    /// <summary>True when values changed since the last successful save.</summary>
    public bool IsDirty { get; protected set; }

    /// <summary>Why the last save failed, in words for the player; null once a save succeeds.</summary>
    public string? SaveProblem { get; protected set; }

    public IReadOnlyDictionary<string, string> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        _values[key] = value;
        IsDirty = true;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Nothing to write for values that live only in memory.</summary>
    public virtual void Save() => IsDirty = false;

    protected void ReplaceAll(IReadOnlyDictionary<string, string> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
        {
            _values[key] = value;
        }
    }
}
