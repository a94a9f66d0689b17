using Mallow.Modules.Core;

namespace Mallow.Modules.ExceptionHandler;

/// <summary>
/// The remote error log's per-game secret, a build setting: the environment variable
/// "PAWTRAILS_REMOTE_LOG_SECRET_" + the game id in capitals wins, then the key "RemoteLogSecret." + game id in
/// "settings.json" in the persistent data folder, then the build's value. A value that is not 32 lower-case letters
/// and digits is passed over. The secret itself never reaches the log.
/// </summary>
public static class RemoteLogSecret
{
    public const string SettingsFileName = BuildSettings.SettingsFileName;
    public const string EnvironmentPrefix = "PAWTRAILS_REMOTE_LOG_SECRET_";
    public const string SettingsKeyPrefix = "RemoteLogSecret.";
    public const string BuildValue = "00000000000000000000000000000000";

    public static string Read(string dataFolder, string gameId) =>
        BuildSettings.Read(dataFolder, new BuildSetting(
            SettingsKeyPrefix + gameId,
            EnvironmentPrefix + gameId.ToUpperInvariant(),
            BuildValue,
            "remote log secret for " + gameId,
            "32 lower-case letters and digits",
            IsWellFormed));

    public static bool IsWellFormed(string secret) =>
        secret.Length == 32 && secret.All(character => character is >= 'a' and <= 'z' or >= '0' and <= '9');
}
