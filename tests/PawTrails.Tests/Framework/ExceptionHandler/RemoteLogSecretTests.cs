/*
 * Checks where RemoteLogSecret.Read finds a game's secret: first an environment variable, then
 * "settings.json" in the data folder, then BuildValue. Each case sets up the first two sources,
 * reads once, and compares the secret and whether something was logged. The variable belongs to
 * the whole process, so Dispose clears it; the folder is made anew for each case.
 */
using Mallow.Modules.ExceptionHandler;
using PawTrails.Engine.Hosting;

namespace PawTrails.Tests.Framework.ExceptionHandler;

public sealed class RemoteLogSecretTests : IDisposable
{
    private const string GameId = "testpark";
    /// <summary>
    /// The variable's name ends in the game id in upper case, while the key in the settings file
    /// uses the id as it is.
    /// </summary>
    private const string EnvironmentVariable = "PAWTRAILS_REMOTE_LOG_SECRET_TESTPARK";
    private const string FromEnvironment = "0123456789abcdefghijklmnopqrstuv";
    private const string FromFile = "vutsrqponmlkjihgfedcba9876543210";

    /// <summary>
    /// Not passed to Read, yet its LogLines collect the warnings, so it has to exist before the
    /// call.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("pawtrails-settings-").FullName;

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(EnvironmentVariable, null);
        Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// A null environment or file means that source is absent. A value of the wrong form, such as
    /// "TOO-SHORT" or one in upper case, is passed over with a warning and the next source is
    /// tried. A file that is not a JSON object also warns, but a missing key or a number falls
    /// through silently.
    /// </summary>
    public static TheoryData<string?, string?, string, bool> Cases => new()
    {
        { null, null, RemoteLogSecret.BuildValue, false },
        { FromEnvironment, "{\"RemoteLogSecret.testpark\": \"" + FromFile + "\"}", FromEnvironment, false },
        { null, "{\"RemoteLogSecret.testpark\": \"" + FromFile + "\"}", FromFile, false },
        { "TOO-SHORT", "{\"RemoteLogSecret.testpark\": \"" + FromFile + "\"}", FromFile, true },
        { null, "{\"RemoteLogSecret.testpark\": \"" + FromFile.ToUpperInvariant() + "\"}", RemoteLogSecret.BuildValue, true },
        { null, "{\"RemoteLogSecret.testpark\": 42}", RemoteLogSecret.BuildValue, false },
        { null, "{\"RemoteLogSecret.otherpark\": \"" + FromFile + "\"}", RemoteLogSecret.BuildValue, false },
        { null, "{ \"RemoteLogSecret.testpark\": ", RemoteLogSecret.BuildValue, true },
        { null, "[1, 2]", RemoteLogSecret.BuildValue, true },
        { null, string.Empty, RemoteLogSecret.BuildValue, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_secret_comes_from_the_environment_then_the_settings_file_then_the_build(
        string? environment, string? settingsFile, string expected, bool warns)
    {
        Environment.SetEnvironmentVariable(EnvironmentVariable, environment);
        if (settingsFile != null)
        {
            File.WriteAllText(Path.Combine(_dataFolder, "settings.json"), settingsFile);
        }

        var secret = RemoteLogSecret.Read(_dataFolder, GameId);

        Assert.Equal(expected, secret);
        Assert.Equal(warns, _host.LogLines.Count > 0);
        // Ignores case because one rejected value is FromFile in upper case; a warning must not
        // reveal that form either.
        Assert.DoesNotContain(_host.LogLines, line =>
            line.Message.Contains(FromFile, StringComparison.OrdinalIgnoreCase) || line.Message.Contains("TOO-SHORT", StringComparison.Ordinal));
    }
}
