namespace PawTrails.Engine.Logging;

/// <summary>One line of the log: its text, the stack trace where one is known, and its type.</summary>
public sealed record LogEntry(string Message, string StackTrace, LogType Type);
