using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// Sends Raylib's own log lines into the game's log at their level instead of raw onto standard output: its info
/// lines (the GL driver, loaded meshes) end up in game.log, its warnings and errors on the console as well. Lines
/// logged from another thread (the sound device's), or before the game's log exists (the window opens while the game
/// is still being built), wait in a queue for the next frame.
/// </summary>
internal static class RaylibLog
{
    /// <summary>The least severe native line that is passed on.</summary>
    public const TraceLogLevel Level = TraceLogLevel.Info;

    private static readonly ConcurrentQueue<(LogLevel Level, string Message)> Pending = new();
    private static Log? _log;
    private static int _mainThread;
    private static bool _holding;
    private static bool _started;

    /// <summary>Catches native lines from now on and keeps them until <see cref="Route"/> names the log.</summary>
    public static unsafe void Start()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        _holding = true;
        _mainThread = Environment.CurrentManagedThreadId;
        Raylib.SetTraceLogLevel(Level);
        Raylib.SetTraceLogCallback(&OnTrace);
    }

    /// <summary>Routes native lines into <paramref name="log"/> from now on, the kept ones first.</summary>
    public static void Route(Log log)
    {
        Start();
        _log = log;
        _mainThread = Environment.CurrentManagedThreadId;
        Drain();
    }

    /// <summary>Stops passing lines to the log (it is about to close).</summary>
    public static void Detach()
    {
        Drain();
        _log = null;
        _holding = false;
        _started = false;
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
            if (log is null && !_holding)
            {
                return;
            }

            var message = "Raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
            var at = LevelOf((TraceLogLevel)level);
            if (log is not null && Environment.CurrentManagedThreadId == _mainThread)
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
