using PawTrails.Engine.Logging;

namespace PawTrails;

/// <summary>Prints the log to the terminal: information on standard output, warnings and errors on standard error.</summary>
public static class ConsoleLogWriter
{
    public static void Attach(EngineLog log) => log.MessageLoggedThreaded += Write;

    private static void Write(LogEntry entry)
    {
        if (entry.Type == LogType.Info)
        {
            Console.Out.WriteLine(entry.Message);
            return;
        }

        var writer = Console.Error;
        writer.WriteLine($"[{entry.Type.ToString().ToLowerInvariant()}] {entry.Message}");
        if (entry.Type == LogType.Exception && entry.StackTrace.Length > 0)
        {
            writer.WriteLine(entry.StackTrace);
        }
    }
}
