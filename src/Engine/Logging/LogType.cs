/*
 * Sorts log entries by kind; Error is the default, zero value.
 */
namespace PawTrails.Engine.Logging;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}
