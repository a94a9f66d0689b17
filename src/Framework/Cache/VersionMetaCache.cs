using System.Collections;
using System.Text;
using Mallow.Modules.ConfigModule;

namespace Mallow.Cache;

/// <summary>The configuration module's cache of version records, stored as the UTF-8 bytes of their JSON.</summary>
public sealed class VersionMetaCache : AbstractCache<VersionMeta>
{
    public override void AddToCache(string url, VersionMeta instance, string expireDate) =>
        AddToCache(url, Encoding.UTF8.GetBytes(RecordJson.Serialize(instance)), expireDate);

    public override VersionMeta ObjectFromBytes(byte[] bytes) =>
        RecordJson.Deserialize<VersionMeta>(Encoding.UTF8.GetString(bytes));

    public override IEnumerator DownloadAndCache(string url, string expireDate) =>
        throw new NotImplementedException("Version records are not downloaded");
}
