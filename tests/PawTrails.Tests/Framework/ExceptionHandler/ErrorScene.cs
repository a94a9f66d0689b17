using Mallow.Modules.Core;
using Mallow.Modules.ExceptionHandler;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.ExceptionHandler;

/// <summary>
/// A headless world whose error layer carries a registered exception handler with one subscriber, and a data folder of
/// its own. The subscriber acknowledges each message at once unless told not to.
/// </summary>
public sealed class ErrorScene : IDisposable
{
    public ErrorScene(bool acknowledge = true)
    {
        ModuleManager.UnregisterAllModules();
        Acknowledge = acknowledge;
        DataFolder = Directory.CreateTempSubdirectory("pawtrails-errors-").FullName;
        Host = new HeadlessHost();
        Host.World.Application.PersistentDataPath = DataFolder;
        Module = Host.World.CreateObject("ErrorLayer").AddComponent<ExceptionHandlerModule>();
        Module.Callback += OnError;
        ModuleManager.RegisterModule<IExceptionHandlerModule>(Module);
    }

    public HeadlessHost Host { get; }

    public EngineLog Log => Host.World.Log;

    public ExceptionHandlerModule Module { get; }

    public string DataFolder { get; }

    public string ErrorLogPath => Path.Combine(DataFolder, "error.log");

    public bool Acknowledge { get; set; }

    public List<ExceptionMessage> Received { get; } = new();

    public List<int> ReceivedOnThreads { get; } = new();

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>The record in "error.log", or null when there is none.</summary>
    public ExceptionMessage? ReadErrorLog() =>
        File.Exists(ErrorLogPath) ? Newtonsoft.Json.JsonConvert.DeserializeObject<ExceptionMessage>(File.ReadAllText(ErrorLogPath)) : null;

    public void OnError(ExceptionMessage message)
    {
        lock (Received)
        {
            Received.Add(message);
            ReceivedOnThreads.Add(Environment.CurrentManagedThreadId);
        }

        if (Acknowledge)
        {
            Module.HandleNextException();
        }
    }
}
