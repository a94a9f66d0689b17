/*
 * Gives callers one surface for sheets, local files and configuration versions, which ConfigModule
 * implements as a scene component. Sheets are keyed by the id the caller passes when loading, and
 * the lookups use that same id, so loading comes first. The serializer and the mask flag shape how
 * a text is parsed and need to be set before a load.
 */
using System.Collections;
using Mallow.Cache;
using Mallow.Modules.Core;

namespace Mallow.Modules.ConfigModule;

/// <summary>
/// The configuration service: parses sheet texts into typed sheets, keeps them by sheet id, writes them back, and
/// decides at start-up whether a newer configuration version is stored on the device.
/// </summary>
public interface IConfigModule : IModule
{
    string GameConfigVersion { get; set; }

    /// <summary>Stored only; never logged.</summary>
    string ApiToken { get; set; }

    bool DevelopMode { get; set; }

    bool ShowDebugLogs { set; }

    bool MaskConfig { get; set; }

    /// <summary>
    /// Null until the module is registered: ConfigModule finds or adds the component in OnRegister,
    /// and a broken index leaves it empty instead of stopping registration.
    /// </summary>
    VersionMetaCache? VersionCache { get; }

    /// <summary>
    /// This and the three handlers below are delegate properties, not events: subscribe with +=,
    /// since a plain = drops the handlers added before.
    /// </summary>
    EventHandler<ConfigLoadingHandlerArgs>? ConfigLoadingHandler { get; set; }

    EventHandler<ConfigWritingHandlerArgs>? ConfigWritingHandler { get; set; }

    EventHandler<ConfigServerHandlerArgs>? ConfigDownloadHandler { get; set; }

    EventHandler<ConfigServerHandlerArgs>? ConfigUploadHandler { get; set; }

    void SetSerializer(ISerializer serializer);

    ConfigSheet<T> LoadConfigFromString<T>(string? content, int configSheetId)
        where T : ConfigItem;

    TSheet LoadConfigFromString<TSheet, T>(string? content, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem;

    ConfigSheet<T> LoadConfigFromResources<T>(string path, int configSheetId)
        where T : ConfigItem;

    TSheet LoadConfigFromResources<TSheet, T>(string path, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem;

    ConfigSheet<T> LoadConfigFromFile<T>(string path, int configSheetId)
        where T : ConfigItem;

    TSheet LoadConfigFromFile<TSheet, T>(string path, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem;

    ConfigSheet<T> LoadConfigByName<T>(string configName, int configSheetId)
        where T : ConfigItem;

    TSheet LoadConfigByName<TSheet, T>(string configName, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem;

    /// <summary>
    /// ConfigModule keeps just the text after the last slash or backslash, so "../a/b.json" gives
    /// b.json in the local config folder.
    /// </summary>
    string GetLocalFilePath(string configName);

    /// <summary>
    /// Null when the id is absent, and also when the stored sheet has another type, because
    /// ConfigModule casts with "as".
    /// </summary>
    ConfigSheet<T>? GetSheet<T>(int configSheetId)
        where T : ConfigItem;

    TSheet? GetSheet<TSheet, T>(int configSheetId)
        where TSheet : ConfigSheet<T>
        where T : ConfigItem;

    T? GetConfig<T>(int sheetId, int configId)
        where T : ConfigItem;

    /// <summary>
    /// ConfigModule hands out its live dictionary, so edits change the module's own sheets;
    /// GetAllSheets copies the references into a new array.
    /// </summary>
    Dictionary<int, ConfigSheet> GetSheets();

    ConfigSheet[] GetAllSheets();

    string? GetSheetName(int sheetId);

    bool ConfigFileExists(string path);

    long GetConfigSize();

    void WriteToFile(string path, int sheetId);

    void WriteAllToFiles(string path);

    bool ValidateConfig();

    void ClearCache();

    void DownloadAll(bool useCache, Action? onFinished);

    void DownloadLatestMeta(Action<VersionMeta>? onFinished, string version);

    void DownloadVersion(VersionMeta meta, bool useCache, Action? onFinished);

    IEnumerator GetVersionsMeta(bool useCache, Action<IEnumerable<VersionMeta>>? onFinished, bool asynchronously);

    void DownloadConfig(string sheetName, string versionNumber);

    IEnumerator SendRequest(HttpRequestMessage request, Action<string>? onSuccess, bool asynchronously);

    void Upload(string configSheetName, string serializedConfigSheetData);

    void Upload<T>(int configTableId)
        where T : ConfigItem;

    void DownloadAllToResources(string path);

    void SetWebServer(string url);

    VersionMeta GetLatestVersion(IEnumerable<VersionMeta> metas);

    long GetVersionWeight(string version);

    /// <summary>
    /// VersionWeights pads to three parts and adds 999: "0.1" becomes "0.1.000", which weighs
    /// 1,000, so the limit is 1,999.
    /// </summary>
    long GetNextWeight(string version);

    /// <summary>
    /// VersionWeights reads the last part, so "1.2.3" gives 3.
    /// </summary>
    int GetMinor(string version);

    void FireDownloadEventHandler(ConfigServerHandlerArgs args);

    void FireUploadEventHandler(ConfigServerHandlerArgs args);
}
