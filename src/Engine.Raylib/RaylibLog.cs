/*
 * Registers a native callback with raylib and passes each message on to the EngineLog held in a
 * static field. The callback is a plain function pointer with no instance behind it, which is why
 * the log it writes to is static.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PawTrails.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>Sends the drawing library's own messages into our log, with matching levels.</summary>
internal static class RaylibLog
{
    private static EngineLog? _target;

    public static unsafe void Forward(EngineLog log)
    {
        // Set before the callback is registered, so that the first message already finds a log.
        _target = log;
        SetTraceLogLevel(TraceLogLevel.Info);
        SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Receive(int level, sbyte* format, sbyte* arguments)
    {
        // An exception must never travel back into native code.
        try
        {
            var log = _target;
            if (log == null)
            {
                return;
            }

            var text = "raylib: " + Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)arguments);
            // Fatal is logged as an error; levels without a case, such as debug, are dropped.
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Warning:
                    log.Warning(text);
                    break;
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    log.Error(text);
                    break;
                case TraceLogLevel.Info:
                    log.Info(text);
                    break;
            }
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine("A message of the drawing library could not be logged: " + failure.Message);
        }
    }
}
