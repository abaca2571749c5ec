using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// SIGINT (Ctrl+C), SIGTERM and SIGHUP (the terminal or the session closed) ask the game to stop the way the window's
/// close button does: the loop finishes its frame, the game saves, writes its last log line and exits with the
/// shell's code for that signal (130, 143 or 129).
/// A second signal while the first is being handled ends the process at once, for a game that no longer answers.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _signal;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception ex) when (ex is PlatformNotSupportedException or IOException)
            {
                // Where a signal cannot be caught the system's own handling stays.
            }
        }
    }

    /// <summary>True once a stop was asked for.</summary>
    public bool Requested => _signal != 0;

    /// <summary>The signal's name, for the last log line ("SIGTERM").</summary>
    public string Name => _signal switch
    {
        1 => "SIGHUP",
        2 => "SIGINT",
        15 => "SIGTERM",
        _ => "a signal",
    };

    /// <summary>The conventional exit code: 128 plus the signal's number.</summary>
    public int ExitCode => 128 + _signal;

    private void OnSignal(PosixSignalContext context)
    {
        if (_signal != 0)
        {
            return;
        }

        // The numbers as the shell knows them; .NET's own enumeration values are negative stand-ins.
        _signal = context.Signal == PosixSignal.SIGINT ? 2 : context.Signal == PosixSignal.SIGHUP ? 1 : 15;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }

        _registrations.Clear();
    }
}
