using Mallow.Cache;

namespace Mallow.Modules.ConfigModule;

/// <summary>The codec a new module starts with: the plain record form of JSON. The game installs its own.</summary>
public sealed class EngineSerializer : ISerializer
{
    public string Serialize(object obj) => RecordJson.Serialize(obj);

    public T DeSerialize<T>(string text) => RecordJson.Deserialize<T>(text);
}
