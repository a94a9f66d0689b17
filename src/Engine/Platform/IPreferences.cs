namespace PawTrails.Engine.Platform;

/// <summary>
/// Stored preferences: string values by key that outlive the process. Changes are kept in memory and reach the disk
/// on <see cref="Save"/>.
/// </summary>
public interface IPreferences
{
    /// <summary>Why the last save failed, in words for the player; null once a save succeeds.</summary>
    string? SaveProblem { get; }

    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the values to their store. A failure is logged and kept for the next save; it never throws.</summary>
    void Save();
}
