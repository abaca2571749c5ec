using System.Diagnostics;

namespace DoorDuty.Desktop.Tests;

/// <summary>Drives the game's window the way a player does, through xdotool on the test display.</summary>
public static class Xdotool
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Runs xdotool with the arguments and answers its output (<see cref="Hand"/> waits for the window to take each move).</summary>
    public static string Run(string display, params string[] args) => Tool("xdotool", display, args);

    /// <summary>Reads window properties with xprop on the test display.</summary>
    public static string Xprop(string display, params string[] args) => Tool("xprop", display, args);

    /// <summary>Saves what the whole display shows as a PNG, with ImageMagick's import.</summary>
    public static void Capture(string display, string png) => Tool("import", display, ["-window", "root", png]);

    private static string Tool(string tool, string display, string[] args)
    {
        var psi = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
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
            Assert.Fail($"{tool} did not finish.");
        }

        Assert.True(p.ExitCode == 0, $"{tool} {string.Join(' ', args)} failed: {error.Result}");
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
