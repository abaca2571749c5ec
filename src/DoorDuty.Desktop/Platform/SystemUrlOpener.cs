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

        psi.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(psi);
    }
}
