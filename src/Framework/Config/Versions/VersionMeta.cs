namespace Mallow.Modules.ConfigModule;

/// <summary>One configuration version. Field names are those of the stored record.</summary>
public sealed class VersionMeta
{
    /// <summary>The version's key in the version cache.</summary>
    public string id = string.Empty;

    /// <summary>Dot-separated decimal parts, such as "0.1".</summary>
    public string version = string.Empty;

    /// <summary>Only active versions are taken, unless the module is in develop mode.</summary>
    public bool active;

    public bool released;

    public LastTranslationModification last_translation_modification = new();

    /// <summary>Its date decides whether a cached version is still current.</summary>
    public LastConfigModification last_config_modification = new();

    public CachedFile[] LocalFiles = [];

    public sealed class LastTranslationModification : ModificationTime
    {
    }

    public sealed class LastConfigModification : ModificationTime
    {
    }
}
