using System.Collections.Concurrent;

namespace PawTrails.Engine.Logging;

/// <summary>
/// The log stream. Any thread may write. <see cref="MessageLoggedThreaded"/> is raised at once on the writing thread;
/// <see cref="MessageLogged"/> is raised on the main thread: at once when the main thread writes, otherwise at the
/// start of the next frame.
/// </summary>
public sealed class EngineLog
{
    private readonly ConcurrentQueue<LogEntry> _fromOtherThreads = new();
    private int _mainThreadId = Environment.CurrentManagedThreadId;

    public event Action<LogEntry>? MessageLogged;

    public event Action<LogEntry>? MessageLoggedThreaded;

    public void Info(string message) => Write(new LogEntry(message, string.Empty, LogType.Info));

    public void Warning(string message) => Write(new LogEntry(message, string.Empty, LogType.Warning));

    public void Error(string message) => Write(new LogEntry(message, string.Empty, LogType.Error));

    /// <summary>
    /// Logs an exception as "Type: message", as listeners that sort errors by type expect; where it happened goes
    /// in front of the stack trace.
    /// </summary>
    public void Exception(Exception exception, string? context = null)
    {
        var text = exception.GetType().FullName + ": " + exception.Message;
        var trace = exception.StackTrace ?? string.Empty;
        if (context != null)
        {
            trace = "in " + context + Environment.NewLine + trace;
        }

        Write(new LogEntry(text, trace, LogType.Exception));
    }

    public void Write(LogEntry entry)
    {
        RaiseSafely(MessageLoggedThreaded, entry);
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            RaiseSafely(MessageLogged, entry);
        }
        else
        {
            _fromOtherThreads.Enqueue(entry);
        }
    }

    /// <summary>Makes the calling thread the main thread (the host does this when it starts).</summary>
    internal void AdoptCurrentThreadAsMain() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Delivers lines written by other threads to the main-thread listeners.</summary>
    internal void DeliverQueued()
    {
        while (_fromOtherThreads.TryDequeue(out var entry))
        {
            RaiseSafely(MessageLogged, entry);
        }
    }

    // A failing listener must not take the writer down, nor loop back into the log.
    private static void RaiseSafely(Action<LogEntry>? handlers, LogEntry entry)
    {
        if (handlers == null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList().Cast<Action<LogEntry>>())
        {
            try
            {
                handler(entry);
            }
            catch (System.Exception failure)
            {
                Console.Error.WriteLine("A log listener failed: " + failure.Message);
            }
        }
    }
}
