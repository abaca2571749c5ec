using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// Sends Raylib's own log lines into the game's log at their level instead of raw onto standard output: its info
/// lines (the GL driver, loaded meshes) end up in game.log, its warnings and errors on the console as well. Lines
/// logged from another thread (the sound device's) wait in a queue for the next frame.
/// </summary>
internal static class RaylibLog
{
    /// <summary>The least severe native line that is passed on.</summary>
    public const TraceLogLevel Level = TraceLogLevel.Info;

    private static readonly ConcurrentQueue<(LogLevel Level, string Message)> Pending = new();
    private static Log? _log;
    private static int _mainThread;

    /// <summary>Routes native lines into <paramref name="log"/> from now on.</summary>
    public static unsafe void Route(Log log)
    {
        _log = log;
        _mainThread = Environment.CurrentManagedThreadId;
        Raylib.SetTraceLogLevel(Level);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    /// <summary>Stops passing lines to the log (it is about to close).</summary>
    public static void Detach()
    {
        Drain();
        _log = null;
    }

    /// <summary>Writes the lines other threads left; nothing to do (and nothing allocated) when there are none.</summary>
    public static void Drain()
    {
        while (Pending.TryDequeue(out var line))
        {
            _log?.Write(line.Level, line.Message);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var log = _log;
            if (log is null)
            {
                return;
            }

            var message = "Raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            var at = LevelOf((TraceLogLevel)level);
            if (Environment.CurrentManagedThreadId == _mainThread)
            {
                log.Write(at, message);
            }
            else
            {
                Pending.Enqueue((at, message));
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Nothing may unwind into native code; a line that cannot be formatted is lost, not the game.
        }
    }

    private static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };
}
