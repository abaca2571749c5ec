using System.Diagnostics;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Platform;

/// <summary>Opens web addresses in the user's browser. The address is passed as one argument, never through a shell.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    /// <inheritdoc />
    public void Open(Uri address)
    {
        var psi = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            psi.FileName = "rundll32";
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            psi.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }

        // Where the opener is missing, say so (the game then shows the address) rather than pretend it opened.
        if (!OperatingSystem.IsWindows() && !OnPath(psi.FileName))
        {
            throw new InvalidOperationException($"'{psi.FileName}' is not installed");
        }

        psi.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(psi);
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
