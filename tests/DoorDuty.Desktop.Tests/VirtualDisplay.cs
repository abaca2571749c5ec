using System.Diagnostics;
using DoorDuty.Desktop.Platform;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// The X display the window tests run on: the one in DISPLAY when it answers, otherwise a private Xvfb started for the
/// test run (Xvfb reports its display number once it accepts clients, so nothing waits on a timer).
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _xvfb;
    private readonly Lazy<HiddenWindow> _hidden;

    public VirtualDisplay()
    {
        _hidden = new Lazy<HiddenWindow>(OpenHidden);
        if (DisplayCheck.Problem() is null)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY")!;
            return;
        }

        // Xvfb runs under a small shell that holds it to the test run's lifetime: the shell waits on its standard input,
        // which only this process holds, and stops Xvfb when that closes — on Dispose, and also when the test host dies
        // without disposing anything, which would otherwise leave the server running. Only Xvfb keeps the output pipe, so
        // a server that fails to start ends the read below instead of leaving it waiting.
        var psi = new ProcessStartInfo("sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-c", "Xvfb \"$@\" & x=$!; exec >/dev/null; read -r _; kill $x 2>/dev/null; wait $x", "sh", "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            psi.ArgumentList.Add(a);
        }

        try
        {
            _xvfb = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            throw new InvalidOperationException("The window tests need an X display or Xvfb (apt-get install xvfb xauth xdotool).", ex);
        }

        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(line))
        {
            throw new InvalidOperationException("Xvfb exited without opening a display (the window tests need xvfb, xauth and xdotool: apt-get install xvfb xauth xdotool).");
        }

        Name = ":" + line.Trim();
    }

    /// <summary>The DISPLAY value to hand to child processes.</summary>
    public string Name { get; }

    /// <summary>The hidden window on this display for tests that draw in the test process, opened on first use.</summary>
    public HiddenWindow Hidden => _hidden.Value;

    public void Dispose()
    {
        // The window goes first: its connection must not outlive the display server.
        if (_hidden.IsValueCreated)
        {
            _hidden.Value.Dispose();
        }

        if (_xvfb is { HasExited: false })
        {
            _xvfb.StandardInput.Close();
            if (!_xvfb.WaitForExit(5000))
            {
                _xvfb.Kill(entireProcessTree: true);
            }
        }

        _xvfb?.Dispose();
    }

    private HiddenWindow OpenHidden() => new(Name);
}
