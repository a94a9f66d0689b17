/*
 * Fetches a sheet's text from the shipped resources or a local file and hands it to ParseAndStore,
 * which parses it and stores the sheet under the given id. Each loader has two forms, one for a
 * plain ConfigSheet and one for a caller's own sheet type. Loading by name builds the local path,
 * goes through the file loader and then names the sheet. A failed read raises ConfigLoadingHandler
 * and yields null text, which the parser answers with a FormatException, so the caller meets both
 * the event and the exception.
 */
using Mallow.Modules.Core;

namespace Mallow.Modules.ConfigModule;

/// <summary>Reading sheet texts from shipped resources and local files.</summary>
public sealed partial class ConfigModule
{
    public ConfigSheet<T> LoadConfigFromResources<T>(string path, int configSheetId)
        where T : ConfigItem => ParseAndStore<ConfigSheet<T>, T>(ReadResource(path, configSheetId), configSheetId, true);

    public TSheet LoadConfigFromResources<TSheet, T>(string path, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem => ParseAndStore<TSheet, T>(ReadResource(path, configSheetId), configSheetId, false);

    public ConfigSheet<T> LoadConfigFromFile<T>(string path, int configSheetId)
        where T : ConfigItem => ParseAndStore<ConfigSheet<T>, T>(ReadFile(path, configSheetId), configSheetId, true);

    public TSheet LoadConfigFromFile<TSheet, T>(string path, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem => ParseAndStore<TSheet, T>(ReadFile(path, configSheetId), configSheetId, false);

    public ConfigSheet<T> LoadConfigByName<T>(string configName, int configSheetId)
        where T : ConfigItem => Named(LoadConfigFromFile<T>(GetLocalFilePath(configName), configSheetId), configName);

    public TSheet LoadConfigByName<TSheet, T>(string configName, int configSheetId)
        where TSheet : ConfigSheet<T>, new()
        where T : ConfigItem => Named(LoadConfigFromFile<TSheet, T>(GetLocalFilePath(configName), configSheetId), configName);

    /// <summary>
    /// Runs only after a successful load, because a failed one throws before the name is set.
    /// </summary>
    private static TSheet Named<TSheet>(TSheet sheet, string name)
        where TSheet : ConfigSheet
    {
        sheet.Name = name;
        return sheet;
    }

    private string? ReadResource(string path, int configSheetId)
    {
        if (IsAlreadyLoaded(configSheetId))
        {
            return null;
        }

        var text = World.TextResources.Load(path);
        if (text == null)
        {
            FireLoadingFailed(LoadingConfigFailReasons.FileNotFound);
            return null;
        }

        return Unmasked(text);
    }

    private string? ReadFile(string path, int configSheetId)
    {
        if (IsAlreadyLoaded(configSheetId))
        {
            return null;
        }

        // Search, read and unmasking share one try, so a missing folder, an empty name and an
        // unreadable file all end as CannotReadFile.
        try
        {
            return Unmasked(File.ReadAllText(FindFile(path)));
        }
        catch (Exception failure)
        {
            ModuleLogger.LogError(this, failure.ToString());
            FireLoadingFailed(LoadingConfigFailReasons.CannotReadFile);
            return null;
        }
    }

    /// <summary>The first file in the path's folder whose name, without extension and letter case, is the path's.</summary>
    private string FindFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
        if (name.Length == 0)
        {
            throw new ArgumentException("No file given in path!", nameof(path));
        }

        // A bare file name gives an empty folder here, which GetFiles rejects with an exception;
        // ReadFile reports it.
        var directory = Path.GetDirectoryName(path) ?? string.Empty;
        var files = Directory.GetFiles(directory);
        // The extension is ignored on both sides: "configs/Cars.json" also matches "cars.txt". If
        // several files match, the order GetFiles returns decides, and that order is not
        // guaranteed.
        var match = files.FirstOrDefault(file =>
            string.Equals(Path.GetFileNameWithoutExtension(file), name, StringComparison.OrdinalIgnoreCase));
        if (match != null)
        {
            return match;
        }

        World.Log.Warning("File with name\"" + name + "\" missing. Maybe the configSheet was not set up in the config web tool!");
        World.Log.Info("Files in this directory are " + string.Join(" | ", files));
        throw new FileNotFoundException("No config file named " + name + " in " + directory);
    }

    private bool IsAlreadyLoaded(int configSheetId)
    {
        if (!Configs.ContainsKey(configSheetId))
        {
            return false;
        }

        ModuleLogger.LogWarning(this, "Config with id " + configSheetId + " already loaded to memory. No new config loaded!");
        return true;
    }

    /// <summary>
    /// The setting need not match the file: when the result is no row list, ParseMaskedOrWhole
    /// applies the mask once more.
    /// </summary>
    private string Unmasked(string text) => MaskConfig ? ConfigMask.Apply(text) : text;

    private void FireLoadingFailed(LoadingConfigFailReasons reason) =>
        ConfigLoadingHandler?.Invoke(this, new ConfigLoadingHandlerArgs { Success = false, Reasons = reason });
}
