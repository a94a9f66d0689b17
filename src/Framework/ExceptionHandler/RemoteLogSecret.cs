using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PawTrails.Engine.Scene;

namespace Mallow.Modules.ExceptionHandler;

/// <summary>
/// The remote error log's per-game secret, a build setting: the environment variable
/// "PAWTRAILS_REMOTE_LOG_SECRET_" + the game id in capitals wins, then the key "RemoteLogSecret." + game id in
/// "settings.json" in the persistent data folder, then the build's value. A value that is not 32 lower-case letters
/// and digits is passed over. The secret itself never reaches the log.
/// </summary>
public static class RemoteLogSecret
{
    public const string SettingsFileName = "settings.json";
    public const string EnvironmentPrefix = "PAWTRAILS_REMOTE_LOG_SECRET_";
    public const string SettingsKeyPrefix = "RemoteLogSecret.";
    public const string BuildValue = "00000000000000000000000000000000";

    public static string Read(string dataFolder, string gameId)
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentPrefix + gameId.ToUpperInvariant());
        if (fromEnvironment != null)
        {
            if (IsWellFormed(fromEnvironment))
            {
                return fromEnvironment;
            }

            Warn("The environment's remote log secret for " + gameId + " is not 32 lower-case letters and digits");
        }

        var fromFile = ReadSettingsFile(dataFolder, SettingsKeyPrefix + gameId);
        if (fromFile != null)
        {
            if (IsWellFormed(fromFile))
            {
                return fromFile;
            }

            Warn("The remote log secret for " + gameId + " in " + SettingsFileName + " is not 32 lower-case letters and digits");
        }

        return BuildValue;
    }

    public static bool IsWellFormed(string secret) =>
        secret.Length == 32 && secret.All(character => character is >= 'a' and <= 'z' or >= '0' and <= '9');

    private static string? ReadSettingsFile(string dataFolder, string key)
    {
        var path = Path.Combine(dataFolder, SettingsFileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return JObject.Parse(File.ReadAllText(path))[key] is JValue { Type: JTokenType.String } value ? (string?)value : null;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Warn(SettingsFileName + " cannot be read (" + failure.GetType().Name + "); the build's remote log secret is used");
            return null;
        }
    }

    private static void Warn(string message) => World.Current?.Log.Warning(message);
}
