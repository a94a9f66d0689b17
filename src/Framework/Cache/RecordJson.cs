using Newtonsoft.Json;

namespace Mallow.Cache;

/// <summary>
/// The plain record form of JSON: public members by name, absent keys (and nulls) keep the member's initial value,
/// unknown keys are ignored. Version records, the cache index and the default codec use it.
/// </summary>
internal static class RecordJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    public static string Serialize(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>The record read from the text; a text that holds no record ("null", empty) is a format error.</summary>
    public static T Deserialize<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new FormatException("The text holds no " + typeof(T).Name);
}
