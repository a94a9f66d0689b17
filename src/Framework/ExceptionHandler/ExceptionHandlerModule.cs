using System.Security.Cryptography;
using System.Text;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;

namespace Mallow.Modules.ExceptionHandler;

/// <summary>
/// Watches the log for errors and exceptions, queues at most one waiting message per type and hands them out one at a
/// time: a critical message replaces "error.log" in the persistent data folder, then goes to the subscribers of
/// <see cref="Callback"/>, who acknowledge it to get the next. Messages arrive on whichever thread logs, so the queue,
/// the harmless list and the current message are guarded by one re-entrant lock, held while subscribers run.
/// </summary>
public sealed partial class ExceptionHandlerModule : Component, IExceptionHandlerModule
{
    public const string ErrorLogFileName = "error.log";

    private readonly Lock _gate = new();
    private readonly List<string> _harmlessExceptions = new();
    private List<ExceptionMessage> _exceptions = new();
    private GraylogSettings? _currentGraylogSettings;
    private ExceptionMessage? _currentExceptionMessage;
    private EngineLog? _log;
    private bool _delivering;

    public event ExceptionCallback? Callback;

    /// <summary>The remote error log settings handed in last; none until <see cref="UseGraylog"/>.</summary>
    public GraylogSettings? CurrentGraylogSettings => _currentGraylogSettings;

    /// <summary>SHA-1 of the text's UTF-8 bytes as 40 upper-case hexadecimal digits.</summary>
    public static string Hash(string text) => Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    public void OnRegister()
    {
        lock (_gate)
        {
            _exceptions = new List<ExceptionMessage>();
        }

        _log = World.Log;
        _log.MessageLoggedThreaded -= OnLogMessage;
        _log.MessageLoggedThreaded += OnLogMessage;
    }

    public void OnGameInitialized()
    {
    }

    public void Dispose()
    {
    }

    protected override void OnDestroy()
    {
        if (_log != null)
        {
            _log.MessageLoggedThreaded -= OnLogMessage;
        }
    }

    public void UseGraylog(GraylogSettings settings) => _currentGraylogSettings = settings;

    public void AddToHarmless(Type? type)
    {
        if (type == null || !typeof(Exception).IsAssignableFrom(type))
        {
            return;
        }

        lock (_gate)
        {
            if (!_harmlessExceptions.Contains(type.Name))
            {
                _harmlessExceptions.Add(type.Name);
            }
        }
    }

    public void HandleNextException()
    {
        lock (_gate)
        {
            _currentExceptionMessage = null;
            HandleQueued();
        }
    }

    /// <summary>The log listener; runs on the logging thread and never throws.</summary>
    internal void OnLogMessage(LogEntry entry)
    {
        try
        {
            if (entry.Type is not (LogType.Error or LogType.Exception))
            {
                return;
            }

            var separator = entry.Message.IndexOf(':');
            var type = separator < 0 ? entry.Message : entry.Message[..separator];
            if (entry.Message.Length <= type.Length + 2)
            {
                return;
            }

            var message = new ExceptionMessage
            {
                Type = type,
                Message = entry.Message[(type.Length + 2)..],
                StackTrace = entry.StackTrace,
                LogType = entry.Type,
                Timestamp = LocalTimestamp(),
            };
            lock (_gate)
            {
                // Holding the lock while delivering means this is a subscriber logging: queuing that would feed it forever.
                if (_delivering)
                {
                    return;
                }

                message.IsCritical = !IsHarmless(type);
                if (!_exceptions.Exists(waiting => waiting.Type == type))
                {
                    _exceptions.Add(message);
                }

                HandleQueued();
            }
        }
        catch (Exception)
        {
            // Logging must never fail because of its listener, and this listener must not log about itself.
        }
    }

    // The engine names exceptions in full ("System.InvalidOperationException"), the harmless list by simple name.
    private bool IsHarmless(string type) =>
        _harmlessExceptions.Contains(type[(type.LastIndexOfAny(['.', '+']) + 1)..]);

    private string LocalTimestamp() => World.Clock.UtcNow.ToLocalTime().ToString(World.Device.Culture);

    private void HandleQueued()
    {
        if (_exceptions.Count == 0 || _currentExceptionMessage != null)
        {
            return;
        }

        var message = _exceptions[0];
        _currentExceptionMessage = message;
        _exceptions.RemoveAt(0);
        if (message.IsCritical && !TryWriteErrorLog(message))
        {
            // The message stays current and holds back the rest until someone acknowledges it.
            return;
        }

        Deliver(message);
    }

    private bool TryWriteErrorLog(ExceptionMessage message)
    {
        try
        {
            var folder = World.Application.PersistentDataPath;
            Directory.CreateDirectory(folder);
            AtomicFile.WriteText(Path.Combine(folder, ErrorLogFileName), message.ToJsonString());
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private void Deliver(ExceptionMessage message)
    {
        var subscribers = Callback;
        if (subscribers == null)
        {
            return;
        }

        var wasDelivering = _delivering;
        _delivering = true;
        try
        {
            foreach (var subscriber in subscribers.GetInvocationList().Cast<ExceptionCallback>())
            {
                try
                {
                    subscriber(message);
                }
                catch (Exception failure)
                {
                    // A warning is not captured here, so reporting the failure cannot loop back.
                    _log?.Warning("An error subscriber failed: " + failure.Message);
                }
            }
        }
        finally
        {
            _delivering = wasDelivering;
        }
    }
}
