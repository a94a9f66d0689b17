namespace Mallow.Modules.ConfigModule;

/// <summary>The text codec the configuration module reads and writes sheets with.</summary>
public interface ISerializer
{
    string Serialize(object obj);

    T DeSerialize<T>(string text);
}
