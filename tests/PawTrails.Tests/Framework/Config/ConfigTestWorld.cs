/*
 * Sets up what a test of the configuration module needs and records what the module reports. The
 * constructor clears the module registry, prepares folder and host, then creates and registers the
 * module, gives it a serializer and subscribes to its three events. Tests act on Module, advance
 * frames through Host, and read the recorded lists or the log helpers. Dispose must run, since it
 * empties the shared registry and deletes the folder.
 */
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Scene;

namespace PawTrails.Tests.Framework.Config;

/// <summary>
/// A headless world with its own data folder and a registered configuration module using the game's kind of codec.
/// Events of the module are recorded with the frame they arrived in.
/// </summary>
public sealed class ConfigTestWorld : IDisposable
{
    public ConfigTestWorld()
    {
        // The registry is static, so modules registered by an earlier test would still be in it.
        ModuleManager.UnregisterAllModules();
        DataFolder = Path.Combine(Path.GetTempPath(), "pawtrails-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = new HeadlessHost();
        // The data path and text resources are set before the module exists, so it meets the
        // test's own ones from the start. Resources is already filled here because property
        // initializers run before the constructor body.
        World.Application.PersistentDataPath = DataFolder;
        World.TextResources = Resources;
        Module = World.CreateObject("ConfigModule").AddComponent<ConfigModule>();
        ModuleManager.RegisterModule<IConfigModule>(Module);
        Module.SetSerializer(new NewtonsoftTextSerializer());
        // Subscribed last, so events raised while the module was being registered would not appear
        // in the lists.
        Module.ConfigLoadingHandler += (_, args) => LoadingFailures.Add(args.Reasons);
        Module.ConfigWritingHandler += (_, args) => WritingFailures.Add(args.Reasons);
        Module.ConfigDownloadHandler += (_, args) => Downloads.Add((World.Time.FrameCount, args));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>
    /// Matches the end of the line, message and closing markup included; whatever stands before the
    /// module's tag is not compared.
    /// </summary>
    public ConfigModule Module { get; }

    public string DataFolder { get; }

    public string ConfigFolder => Path.Combine(DataFolder, "Config");

    public TextResourceTable Resources { get; } = new();

    public List<LoadingConfigFailReasons> LoadingFailures { get; } = new();

    public List<WritingConfigFailReasons> WritingFailures { get; } = new();

    public List<(long Frame, ConfigServerHandlerArgs Args)> Downloads { get; } = new();

    public IEnumerable<string> Lines(LogType type) =>
        Host.LogLines.Where(line => line.Type == type).Select(line => line.Message);

    /// <summary>Whether the module wrote this message as a line of the given type.</summary>
    public bool ModuleLogged(LogType type, string message) =>
        Lines(type).Any(line => line.EndsWith("[ConfigModule] </b></color> - <i>\"" + message + "\"</i>", StringComparison.Ordinal));

    /// <summary>
    /// For messages with a variable tail, such as an exception text. The opening quote in the
    /// pattern ties the match to the start of the message.
    /// </summary>
    public bool ModuleLoggedStartingWith(LogType type, string start) =>
        Lines(type).Any(line => line.Contains("- <i>\"" + start, StringComparison.Ordinal));

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        if (Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, true);
        }
    }
}
