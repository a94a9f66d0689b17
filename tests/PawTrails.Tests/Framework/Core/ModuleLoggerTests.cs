/*
 * Checks which lines the module logger lets through at each level and how it formats them, reading
 * the result from the headless host's log. The log level and the module manager are static, so
 * each test clears the modules first and restores the level afterwards.
 */
using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.Core;

public sealed class ModuleLoggerTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly JournalModule _module = new("logger", new List<string>());

    public ModuleLoggerTests()
    {
        ModuleManager.UnregisterAllModules();
        _host = new HeadlessHost();
    }

    /// <summary>
    /// Level 3 lets all three kinds through; a lower value left behind would silence lines in later
    /// tests.
    /// </summary>
    public void Dispose() => ModuleLogger.LogLevel = 3;

    [Theory]
    [InlineData(3, new[] { LogType.Info, LogType.Warning, LogType.Error })]
    [InlineData(2, new[] { LogType.Warning, LogType.Error })]
    [InlineData(1, new[] { LogType.Error })]
    [InlineData(0, new LogType[0])]
    public void The_log_level_lets_through_only_the_lines_it_covers(int level, LogType[] expected)
    {
        ModuleLogger.LogLevel = level;

        ModuleLogger.Log(_module, "info");
        ModuleLogger.LogWarning(_module, "warning");
        ModuleLogger.LogError(_module, "error");

        Assert.Equal(expected, _host.LogLines.Select(line => line.Type));
    }

    [Theory]
    [InlineData(LogType.Info, "<color=#ffee11><b> ")]
    [InlineData(LogType.Warning, "<color=#ffa500><b> ")]
    [InlineData(LogType.Error, "<color=#f23452><b> ")]
    public void A_line_names_the_module_in_colour_and_quotes_the_message_as_is(LogType type, string colourPrefix)
    {
        // Braces and quotes would be altered or raise if the message were used as a format string.
        const string message = "sheet {0} missing: \"Cats\"";
        Action<IModule, string> write = type switch
        {
            LogType.Info => ModuleLogger.Log,
            LogType.Warning => ModuleLogger.LogWarning,
            _ => ModuleLogger.LogError,
        };

        write(_module, message);

        var line = Assert.Single(_host.LogLines);
        Assert.Equal(type, line.Type);
        // The bracketed name is the module's class, not its ModuleName, which is "logger" here.
        Assert.Equal(colourPrefix + "[JournalModule] </b></color> - <i>\"" + message + "\"</i>", line.Message);
    }
}
