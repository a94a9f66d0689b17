using Mallow.Modules.Core;

public sealed partial class LoadingScene
{
    public const string ApiTokenSettingsKey = "ApiToken";
    public const string ApiTokenEnvironmentVariable = "PAWTRAILS_API_TOKEN";

    /// <summary>The build's token; the modules only store it, since the game talks to no server.</summary>
    public const string BuildApiToken = "f255beec61943a4fa4bd39cac57f74a909ee3d39957d6d4ff0d1d1f0539f5c74";

    /// <summary>
    /// The token both modules are given: the environment variable wins, then "ApiToken" in the settings file of the data
    /// folder, then the build's token. A value that is not 64 lower-case hexadecimal characters is passed over.
    /// </summary>
    public static string ReadApiToken(string dataFolder) =>
        BuildSettings.Read(dataFolder, new BuildSetting(
            ApiTokenSettingsKey,
            ApiTokenEnvironmentVariable,
            BuildApiToken,
            "API token",
            "64 lower-case hexadecimal characters",
            IsWellFormedApiToken));

    public static bool IsWellFormedApiToken(string token) =>
        token.Length == 64 && token.All(character => character is >= '0' and <= '9' or >= 'a' and <= 'f');
}
