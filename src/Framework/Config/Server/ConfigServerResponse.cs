namespace Mallow.Modules.ConfigModule;

/// <summary>The sheets of one configuration version, as a configuration server would send them.</summary>
public sealed class ConfigServerResponse
{
    public string configVersion = string.Empty;

    public ConfigServerFile[] configs = [];

    public sealed class ConfigServerFile
    {
        public string Name = string.Empty;

        public string Content = string.Empty;
    }
}
