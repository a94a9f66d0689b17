using Mallow.Cache;
using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

namespace Mallow.Modules.ConfigModule;

/// <summary>
/// The configuration module: a component on a scene object, registered under <see cref="IConfigModule"/>. Sheets are
/// kept by id in <see cref="Configs"/>; failures are reported as module log lines and through the loading, writing
/// and download events, and a sheet that fails leaves the others in place.
/// </summary>
public sealed partial class ConfigModule : Component, IConfigModule
{
    private const string VersionCacheName = "ConfigVersions";

    private Dictionary<int, ConfigSheet>? _configs;

    /// <summary>The local config folder, ending in the platform's directory separator.</summary>
    public string LocalFilePath =>
        World.Application.PersistentDataPath + Path.DirectorySeparatorChar + "Config" + Path.DirectorySeparatorChar;

    public ISerializer Serializer { get; private set; } = new EngineSerializer();

    public bool ShowLogs { get; private set; }

    public bool ShowDebugLogs
    {
        set => ShowLogs = value;
    }

    /// <summary>When set, texts read from files and resources are unmasked before they are parsed.</summary>
    public bool MaskConfig { get; set; }

    public string GameConfigVersion { get; set; } = "0.1";

    public string ApiToken { get; set; } = string.Empty;

    /// <summary>Inactive versions count as well.</summary>
    public bool DevelopMode { get; set; }

    public VersionMetaCache? VersionCache { get; private set; }

    public EventHandler<ConfigLoadingHandlerArgs>? ConfigLoadingHandler { get; set; }

    public EventHandler<ConfigWritingHandlerArgs>? ConfigWritingHandler { get; set; }

    public EventHandler<ConfigServerHandlerArgs>? ConfigDownloadHandler { get; set; }

    public EventHandler<ConfigServerHandlerArgs>? ConfigUploadHandler { get; set; }

    private Dictionary<int, ConfigSheet> Configs => _configs ??= new Dictionary<int, ConfigSheet>();

    public void OnRegister()
    {
        _configs = new Dictionary<int, ConfigSheet>();
        VersionCache = SceneObject.GetComponent<VersionMetaCache>() ?? SceneObject.AddComponent<VersionMetaCache>();
        try
        {
            VersionCache.LoadCache(VersionCacheName);
        }
        catch (InvalidDataException failure)
        {
            // A broken index only costs the cached versions; the built-in sheets still load.
            ModuleLogger.LogError(this, failure.Message + " The version cache starts empty.");
        }

        Directory.CreateDirectory(LocalFilePath);
    }

    public void OnGameInitialized()
    {
    }

    public void Dispose() => _configs = null;

    public void SetSerializer(ISerializer serializer) => Serializer = serializer;

    /// <summary>The file of a sheet in the local config folder. Only the name's last segment counts, so it stays inside.</summary>
    public string GetLocalFilePath(string configName)
    {
        var name = configName[(configName.LastIndexOfAny(['/', '\\']) + 1)..];
        return LocalFilePath + "/" + (name is "." or ".." ? string.Empty : name);
    }

    public ConfigSheet<T>? GetSheet<T>(int configSheetId)
        where T : ConfigItem => GetSheet<ConfigSheet<T>, T>(configSheetId);

    public TSheet? GetSheet<TSheet, T>(int configSheetId)
        where TSheet : ConfigSheet<T>
        where T : ConfigItem =>
        Configs.TryGetValue(configSheetId, out var sheet) ? sheet as TSheet : null;

    /// <summary>The first row with that id.</summary>
    public T? GetConfig<T>(int sheetId, int configId)
        where T : ConfigItem =>
        GetSheet<T>(sheetId)?.ConfigItems.FirstOrDefault(row => row.Id == configId);

    public Dictionary<int, ConfigSheet> GetSheets() => Configs;

    public ConfigSheet[] GetAllSheets() => Configs.Values.ToArray();

    /// <summary>An absent id raises <see cref="KeyNotFoundException"/>.</summary>
    public string? GetSheetName(int sheetId) => Configs[sheetId].Name;

    public bool ConfigFileExists(string path) => File.Exists(path);

    public long GetConfigSize() => throw new NotImplementedException("Sorry, found no way to count total bytes in ram for now");

    private void LogIfShown(string message)
    {
        if (ShowLogs)
        {
            ModuleLogger.Log(this, message);
        }
    }
}
