using Newtonsoft.Json;

namespace Mallow.Modules.Translation;

/// <summary>The language data as shipped and as kept in the local copy; member names are the JSON names.</summary>
public sealed class AllLanguageData
{
    /// <summary>Language code (lower case) → translation key → text.</summary>
    public Dictionary<string, Dictionary<string, string>> content = new();

    /// <summary>When the texts were last changed; carried along, never interpreted.</summary>
    public LastMod? last_modified = new();

    /// <summary>The language last chosen on this device.</summary>
    public string? lastLanguageCode;

    // Carried from the shipped data into the local copy untouched.
    [JsonProperty("used_branches")]
    private string? UsedBranches { get; set; }
}
