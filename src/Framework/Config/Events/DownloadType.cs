namespace Mallow.Modules.ConfigModule;

/// <summary>What a download event is about.</summary>
public enum DownloadType
{
    ConfigFile = 0,
    VersionMeta = 1,
}
