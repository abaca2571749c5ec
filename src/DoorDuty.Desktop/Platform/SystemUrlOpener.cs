using System.Diagnostics;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// Opens web addresses in the user's browser. The address is passed as one argument, never through a shell. The
/// opener of the last address is watched: one that exits with a failure (xdg-open with no browser set up) is told
/// once, so the game can show the address instead.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener, IDisposable
{
    private readonly string? _program;
    private Process? _opener;
    private Uri? _opening;

    /// <summary>Opens addresses with the system's own opener.</summary>
    public SystemUrlOpener()
    {
    }

    /// <summary>Opens addresses with <paramref name="program"/> given the address alone (for tests).</summary>
    internal SystemUrlOpener(string program) => _program = program;

    /// <inheritdoc />
    public void Open(Uri address)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false };
        if (_program is not null)
        {
            psi.FileName = _program;
        }
        else if (OperatingSystem.IsWindows())
        {
            psi.FileName = "rundll32";
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            psi.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }

        // Where the opener is missing, say so (the game then shows the address) rather than pretend it opened.
        if (_program is null && !OperatingSystem.IsWindows() && !OnPath(psi.FileName))
        {
            throw new InvalidOperationException($"'{psi.FileName}' is not installed");
        }

        psi.ArgumentList.Add(address.AbsoluteUri);
        _opener?.Dispose();
        _opener = Process.Start(psi);
        _opening = address;
    }

    /// <inheritdoc />
    public bool TryTakeLateFailure(out Uri? address, out string? reason)
    {
        address = null;
        reason = null;
        if (_opener is not { HasExited: true } done)
        {
            return false;
        }

        var code = done.ExitCode;
        address = _opening;
        done.Dispose();
        _opener = null;
        _opening = null;
        if (code == 0 || address is null)
        {
            address = null;
            return false;
        }

        reason = $"the browser opener exited with code {code}";
        return true;
    }

    /// <summary>Waits for the opener of the last address to finish (for tests).</summary>
    internal void WaitForOpener() => _opener?.WaitForExit();

    /// <inheritdoc />
    public void Dispose()
    {
        _opener?.Dispose();
        _opener = null;
    }

    private static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, program)))
            {
                return true;
            }
        }

        return false;
    }
}
