/*
 * Carries version, hash and modification texts, empty rather than null until set.
 */
namespace Mallow.Modules.ConfigModule;

public sealed class ConfigMeta
{
    public string Version = string.Empty;

    public string Hash = string.Empty;

    public string LastModified = string.Empty;
}
