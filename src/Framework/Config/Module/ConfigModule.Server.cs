using System.Collections;
using Mallow.Cache;

namespace Mallow.Modules.ConfigModule;

/// <summary>
/// Config versions and the server operations. The game contacts no configuration server: the version list is built
/// in, and every transfer ends one frame later in a download failure with <see cref="ServerFailReasons.ConnectionTimeOut"/>.
/// Only a cached, unchanged version succeeds.
/// </summary>
public sealed partial class ConfigModule
{
    /// <summary>One frame for the version list, then the latest eligible version is checked against the cache.</summary>
    public void DownloadAll(bool useCache, Action? onFinished)
    {
        World.Log.Info("DownloadAll " + (onFinished?.GetType().Name ?? string.Empty));
        StartRoutine(GetVersionsMeta(false, metas => DownloadVersion(GetLatestVersion(metas), useCache, onFinished), false));
    }

    public void DownloadLatestMeta(Action<VersionMeta>? onFinished, string version) =>
        StartRoutine(GetVersionsMeta(false, metas => onFinished?.Invoke(GetLatestVersion(metas)), false));

    public void DownloadVersion(VersionMeta meta, bool useCache, Action? onFinished)
    {
        VersionMeta? cached = null;
        if (useCache && VersionCache?.TryGetCachedEntity(meta.id, out cached) == true)
        {
            LogIfShown("Config with version " + cached!.version + " already cached");
            if (cached.last_config_modification.date == meta.last_config_modification.date)
            {
                FireDownloadEventHandler(new ConfigServerHandlerArgs { Success = true, File = DownloadType.VersionMeta });
                onFinished?.Invoke();
                return;
            }

            LogIfShown("But config was modified! Therefore downloading and caching again!");
        }
        else
        {
            LogIfShown(useCache
                ? "New version is " + meta.version + " which is not cached already. Start downloading new configs.."
                : "Start downloading " + meta.version + " new configs..");
        }

        StartRoutine(DownloadConfigsRoutine());
    }

    /// <summary>Delivers the built-in version list one frame after it is started.</summary>
    public IEnumerator GetVersionsMeta(bool useCache, Action<IEnumerable<VersionMeta>>? onFinished, bool asynchronously)
    {
        yield return null;
        LogIfShown("Downloading latest config version meta...");
        onFinished?.Invoke(RecordJson.Deserialize<ServerMetaResponse>(DefaultVersionList.Json).Metas);
    }

    public void DownloadConfig(string sheetName, string versionNumber)
    {
        LogIfShown("Downloading sheet with name " + sheetName);
        StartRoutine(FailedTransfer());
    }

    /// <summary>A routine that sends nothing and ends in the download failure; <paramref name="onSuccess"/> is never called.</summary>
    public IEnumerator SendRequest(HttpRequestMessage request, Action<string>? onSuccess, bool asynchronously) =>
        FailedTransfer();

    public void Upload(string configSheetName, string serializedConfigSheetData)
    {
    }

    public void Upload<T>(int configTableId)
        where T : ConfigItem
    {
        var sheet = GetSheet<T>(configTableId);
        if (sheet != null)
        {
            Upload(sheet.Name ?? string.Empty, Serializer.Serialize(sheet));
        }
    }

    public void DownloadAllToResources(string path) =>
        FireDownloadEventHandler(new ConfigServerHandlerArgs { Success = false, Reasons = ServerFailReasons.ConnectionTimeOut });

    public void SetWebServer(string url)
    {
    }

    /// <summary>
    /// The heaviest eligible version (active, or any in develop mode) not above the game version's next weight; of
    /// equal weights the first. Raises when there is none.
    /// </summary>
    public VersionMeta GetLatestVersion(IEnumerable<VersionMeta> metas)
    {
        var limit = GetNextWeight(GameConfigVersion);
        VersionMeta? best = null;
        long bestWeight = 0;
        foreach (var meta in metas)
        {
            if (!DevelopMode && !meta.active)
            {
                continue;
            }

            var weight = GetVersionWeight(meta.version);
            if (weight > bestWeight && weight <= limit)
            {
                best = meta;
                bestWeight = weight;
            }
        }

        return best ?? throw new InvalidOperationException("Impossible null ref exception!");
    }

    public long GetVersionWeight(string version) => VersionWeights.GetVersionWeight(version);

    public long GetNextWeight(string version) => VersionWeights.GetNextWeight(version);

    public int GetMinor(string version) => VersionWeights.GetMinor(version);

    public void FireDownloadEventHandler(ConfigServerHandlerArgs args) => ConfigDownloadHandler?.Invoke(this, args);

    public void FireUploadEventHandler(ConfigServerHandlerArgs args) => ConfigUploadHandler?.Invoke(this, args);

    private IEnumerator DownloadConfigsRoutine()
    {
        World.Log.Info("DownloadConfigsRoutine");
        yield return FailedTransfer();
    }

    private IEnumerator FailedTransfer()
    {
        yield return null;
        FireDownloadEventHandler(new ConfigServerHandlerArgs
        {
            Success = false,
            Reasons = ServerFailReasons.ConnectionTimeOut,
            File = DownloadType.ConfigFile,
        });
    }
}
