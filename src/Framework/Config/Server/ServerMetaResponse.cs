namespace Mallow.Modules.ConfigModule;

/// <summary>A list of configuration versions.</summary>
public sealed class ServerMetaResponse
{
    public VersionMeta[] Metas = [];
}
