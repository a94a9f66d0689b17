using Mallow.Modules.ConfigModule;
using Newtonsoft.Json;

/// <summary>The sheets' JSON codec: the JSON library at its default settings. Holds no state.</summary>
public sealed class JsonTextSerializer : ISerializer
{
    public string Serialize(object obj) => JsonConvert.SerializeObject(obj);

    /// <exception cref="JsonException">The text is not JSON of that type, or holds no value at all.</exception>
    public T DeSerialize<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text) ?? throw new JsonSerializationException("The text holds no value");
}
