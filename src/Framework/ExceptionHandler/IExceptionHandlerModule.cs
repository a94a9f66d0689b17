using Mallow.Modules.Core;

namespace Mallow.Modules.ExceptionHandler;

/// <summary>Captures errors and exceptions from the log and hands them out one at a time.</summary>
public interface IExceptionHandlerModule : IModule
{
    /// <summary>Receives each handled message, on the thread that logged it; acknowledge with <see cref="HandleNextException"/>.</summary>
    event ExceptionCallback? Callback;

    /// <summary>Acknowledges the current message and hands out the next queued one.</summary>
    void HandleNextException();

    /// <summary>Marks an exception type as harmless: its messages are still handed out but never written to the error log.</summary>
    void AddToHarmless(Type? type);

    void UseGraylog(ExceptionHandlerModule.GraylogSettings settings);
}
