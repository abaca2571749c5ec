using System.Diagnostics;

namespace DoorDuty.Desktop.Tests;

/// <summary>Drives the game's window the way a player does, through xdotool on the test display.</summary>
public static class Xdotool
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Runs xdotool with the arguments (its own "sleep" commands pace the presses) and answers its output.</summary>
    public static string Run(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = display;
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Limit))
        {
            p.Kill();
            Assert.Fail("xdotool did not finish.");
        }

        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {error.Result}");
        return output.Result;
    }

    /// <summary>The game's visible window, once it is mapped.</summary>
    public static string GameWindow(string display)
    {
        var window = Run(display, "search", "--sync", "--onlyvisible", "--name", "^Door Duty$").Split('\n')[0].Trim();
        Assert.NotEmpty(window);
        return window;
    }
}
