using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PawTrails.Engine.Scene;

namespace Mallow.Modules.Core;

/// <summary>
/// Keys and secrets of the build (API token, remote log secret): an environment variable wins, then the key in
/// "settings.json" in the persistent data folder, then the build's own value. A value that fails its check is passed
/// over with a warning; no value ever reaches the log.
/// </summary>
public static class BuildSettings
{
    public const string SettingsFileName = "settings.json";

    public static string Read(string dataFolder, BuildSetting setting)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(setting.EnvironmentVariable);
        if (fromEnvironment != null)
        {
            if (setting.IsWellFormed(fromEnvironment))
            {
                return fromEnvironment;
            }

            Warn($"The environment's {setting.Description} ({setting.EnvironmentVariable}) is not {setting.ExpectedForm}");
        }

        var fromFile = ReadSettingsFile(dataFolder, setting);
        if (fromFile != null)
        {
            if (setting.IsWellFormed(fromFile))
            {
                return fromFile;
            }

            Warn($"The {setting.Description} in {SettingsFileName} ({setting.Key}) is not {setting.ExpectedForm}");
        }

        return setting.BuildValue;
    }

    private static string? ReadSettingsFile(string dataFolder, BuildSetting setting)
    {
        var path = Path.Combine(dataFolder, SettingsFileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JObject.Parse(File.ReadAllText(path))[setting.Key] is JValue { Type: JTokenType.String } value ? (string?)value : null;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Warn($"{SettingsFileName} cannot be read ({failure.GetType().Name}); the build's {setting.Description} is used");
            return null;
        }
    }

    private static void Warn(string message) => World.Current?.Log.Warning(message);
}
