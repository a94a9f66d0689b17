using PawTrails.Engine.Logging;

namespace PawTrails;

/// <summary>
/// Prints the log to the terminal without markup: warnings and errors on standard error, always; information on
/// standard output only when the player asked for everything (--verbose), so a normal start stays quiet.
/// </summary>
public static class ConsoleLogWriter
{
    public static void Attach(EngineLog log, bool verbose) => log.MessageLoggedThreaded += entry => Write(entry, verbose);

    private static void Write(LogEntry entry, bool verbose)
    {
        if (entry.Type == LogType.Info)
        {
            if (verbose)
            {
                Console.Out.WriteLine(LogText.Plain(entry.Message));
            }

            return;
        }

        var writer = Console.Error;
        writer.WriteLine($"[{entry.Type.ToString().ToLowerInvariant()}] {LogText.Plain(entry.Message)}");
        if (entry.Type == LogType.Exception && entry.StackTrace.Length > 0)
        {
            writer.WriteLine(entry.StackTrace);
        }
    }
}
